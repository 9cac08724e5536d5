#version 330
// An old handheld's screen: the picture in big pixels, each one of four shades of green. The pixels are two
// screen pixels wide at the default window and grow with it, so text stays as legible as the window allows.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
out vec4 finalColor;

// Screen rows per big pixel: one big pixel per this many rows of the default 960.
const float RowsPerPixel = 480.0;
// How far a big pixel's lightness must stand from its neighbours' to be drawn a shade away from theirs, and
// how far to be drawn two shades away.
const float Edge = 0.06;
const float Strong = 0.25;
const vec3 Shades[4] = vec3[4](
    vec3(0.060, 0.160, 0.080),
    vec3(0.220, 0.360, 0.170),
    vec3(0.560, 0.680, 0.250),
    vec3(0.850, 0.910, 0.640));

// Strong colours count darker than greys of the same lightness, so that an orange switch and a grey one
// still differ in green.
float lightness(vec2 uv)
{
    vec3 c = texture(texture0, uv).rgb;
    return dot(c, vec3(0.299, 0.587, 0.114)) - 0.35 * (max(c.r, max(c.g, c.b)) - min(c.r, min(c.g, c.b)));
}

// The shades' bounds keep the screen's pairs apart: dark ink and the footer in the darkest, the header and the
// coloured buttons above it, the orange faces and their dark captions two shades apart, the grey faces with the
// white rows at the top.
int band(float light)
{
    return light < 0.2 ? 0 : light < 0.4 ? 1 : light < 0.65 ? 2 : 3;
}

void main()
{
    float size = max(1.0, floor(resolution.y / RowsPerPixel));
    // Each big pixel reads the smoothly sampled image at its middle, and its four neighbours two big pixels away.
    vec2 cell = (floor(fragTexCoord * resolution / size) + 0.5) * size / resolution;
    vec2 step = 2.0 * size / resolution;
    float light = lightness(cell);
    float around = 0.25 * (lightness(cell + vec2(step.x, 0.0)) + lightness(cell - vec2(step.x, 0.0))
        + lightness(cell + vec2(0.0, step.y)) + lightness(cell - vec2(0.0, step.y)));

    // A stroke of text, thinned by the smooth sampling, may fall in its ground's shade or the next: a big pixel
    // that stands out from its neighbours is drawn a shade away from theirs, two when it stands out far, as far
    // as the shades reach. The ground round a stroke moves only where the stroke has no shade left to go to.
    int shade = band(light);
    float apart = light - around;
    if (abs(apart) > Edge)
    {
        int steps = abs(apart) > Strong ? 2 : 1;
        int ground = band(around);
        shade = apart > 0.0 ? max(shade, min(ground + steps, 3)) : min(shade, max(ground - steps, 0));
    }
    finalColor = vec4(Shades[shade], 1.0);
}
