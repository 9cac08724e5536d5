#version 330
// An old tube screen: the picture bulges slightly, rows wobble along a sine and jitter, red and blue drift
// apart, a bright band rolls over it with a fading tail, and fine scan lines, noise and dark edges lie on top.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float time;
uniform float _NoiseX;
uniform float _RGBNoise;
uniform float _SinNoiseScale;
uniform float _SinNoiseWidth;
uniform float _SinNoiseOffset;
uniform float _ScanLineSpeed;
uniform float _ScanLineTail;
uniform vec4 _Offset;
out vec4 finalColor;

const float Curve = 0.035;
const float ScanLines = 320.0;
const float TwoPi = 6.2831853;

float random(vec2 p)
{
    return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
}

void main()
{
    // The corners bend inwards: each axis reaches further out the further the point lies along the other.
    vec2 centred = fragTexCoord * 2.0 - 1.0;
    centred += centred * centred.yx * centred.yx * Curve;
    vec2 uv = centred * 0.5 + 0.5;
    if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
    {
        finalColor = vec4(0.0, 0.0, 0.0, 1.0);
        return;
    }

    // The image's rows run from the top down; texture rows from the bottom up.
    float down = 1.0 - uv.y;
    float frame = floor(time * 60.0);
    float row = floor(down * resolution.y);
    uv.x += sin(down * _SinNoiseWidth * TwoPi + _SinNoiseOffset) * _SinNoiseScale;
    uv.x += (random(vec2(row, frame)) - 0.5) * _NoiseX;

    vec3 c = vec3(
        texture(texture0, uv + _Offset.xy).r,
        texture(texture0, uv).g,
        texture(texture0, uv - _Offset.xy).b);
    vec3 noise = vec3(random(uv + frame * 0.013), random(uv + frame * 0.017 + 0.31), random(uv + frame * 0.019 + 0.67));
    c = mix(c, noise, _RGBNoise);

    // The band's head moves with the speed; its tail trails behind it, wrapping round the screen.
    float head = fract(time * _ScanLineSpeed * 0.1);
    float behind = fract((_ScanLineSpeed < 0.0 ? down - head : head - down));
    float tail = max(_ScanLineTail * 0.1, 0.001);
    float band = behind < tail ? 1.0 - behind / tail : 0.0;
    c *= 1.0 + 0.35 * band * band;

    float line = 0.5 + 0.5 * cos(down * ScanLines * TwoPi);
    c *= 0.78 + 0.22 * line;
    vec2 edge = uv * (1.0 - uv);
    c *= clamp(pow(edge.x * edge.y * 16.0, 0.18), 0.0, 1.0);
    finalColor = vec4(c, 1.0);
}
