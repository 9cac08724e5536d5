#version 330
// An old handheld's screen: the picture at a low resolution, each big pixel one of four shades of green.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
out vec4 finalColor;

const vec2 Pixels = vec2(180.0, 320.0);
const vec3 Shades[4] = vec3[4](
    vec3(0.080, 0.200, 0.100),
    vec3(0.230, 0.380, 0.180),
    vec3(0.550, 0.670, 0.240),
    vec3(0.800, 0.870, 0.560));

void main()
{
    // Each big pixel takes the mean of the four texels round a texel corner near its middle: one fetch of the
    // smoothly sampled image, where four would cost the software renderer four times as much. Thin lines so
    // neither vanish nor flicker.
    vec2 cell = floor(fragTexCoord * Pixels);
    vec2 corner = floor((cell + 0.5) / Pixels * resolution + 0.5);
    vec3 c = texture(texture0, corner / resolution).rgb;
    // Strong colours count darker than greys of the same lightness, so that an orange switch and a grey one
    // still differ in green.
    float light = dot(c, vec3(0.299, 0.587, 0.114)) - 0.35 * (max(c.r, max(c.g, c.b)) - min(c.r, min(c.g, c.b)));
    finalColor = vec4(Shades[clamp(int(light * 4.0), 0, 3)], 1.0);
}
