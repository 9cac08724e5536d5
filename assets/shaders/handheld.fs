#version 330
// An old handheld's screen: the picture at a low resolution, each big pixel one of four shades of green.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
out vec4 finalColor;

const vec2 Pixels = vec2(180.0, 320.0);
const vec3 Shades[4] = vec3[4](
    vec3(0.080, 0.200, 0.100),
    vec3(0.230, 0.380, 0.180),
    vec3(0.550, 0.670, 0.240),
    vec3(0.800, 0.870, 0.560));

void main()
{
    // Each big pixel takes the mean of four points inside it, so thin lines neither vanish nor flicker.
    vec2 cell = floor(fragTexCoord * Pixels);
    vec3 c = (texture(texture0, (cell + vec2(0.25, 0.25)) / Pixels).rgb
        + texture(texture0, (cell + vec2(0.75, 0.25)) / Pixels).rgb
        + texture(texture0, (cell + vec2(0.25, 0.75)) / Pixels).rgb
        + texture(texture0, (cell + vec2(0.75, 0.75)) / Pixels).rgb) * 0.25;
    float light = dot(c, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(Shades[clamp(int(light * 4.0), 0, 3)], 1.0);
}
