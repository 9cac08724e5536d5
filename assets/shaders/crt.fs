#version 330
// An old tube screen: the picture bulges slightly, rows wobble along a sine and jitter, red drifts apart, a bright band rolls over it with a fading tail, and fine scan lines, noise and dark edges lie on top.
// All of it stays light enough to read small captions through.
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
uniform float _Flicker;
out vec4 finalColor;

const float Curve = 0.035;
const float ScanLinePixels = 3.0;
const float TwoPi = 6.2831853;

// Hashes without sin, which the software renderer pays dearly for per pixel.
float random(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

vec3 random3(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * vec3(0.1031, 0.1030, 0.0973));
    q += dot(q, q.yxz + 33.33);
    return fract((q.xxy + q.yzz) * q.zyx);
}

void main()
{
    // The corners bend inwards: each axis reaches further out the further the point lies along the other, so the
    // whole picture shows, its corners drawn a little inside the screen's.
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
    // Noise changes every frame while it flickers; wrapped, so that hours of play keep the hashes precise.
    float frame = mod(floor(time * 60.0 * _Flicker), 4096.0);
    float row = floor(down * resolution.y);
    uv.x += sin(down * _SinNoiseWidth * TwoPi + _SinNoiseOffset) * _SinNoiseScale;
    uv.x += (random(vec2(row, frame)) - 0.5) * _NoiseX;

    // Red drifts off by the offset; two fetches a pixel, since each costs the software renderer dearly.
    vec3 c = texture(texture0, uv).rgb;
    c.r = texture(texture0, uv + _Offset.xy).r;
    c = mix(c, random3(gl_FragCoord.xy + frame * 17.0), _RGBNoise);

    // The band's head moves with the speed; its tail trails behind it, wrapping round the screen.
    float head = fract(time * _ScanLineSpeed * 0.1);
    float behind = fract((_ScanLineSpeed < 0.0 ? down - head : head - down));
    float tail = max(_ScanLineTail * 0.1, 0.001);
    float band = behind < tail ? 1.0 - behind / tail : 0.0;
    c *= 1.0 + 0.35 * band * band;

    // One dimmer row of pixels in every three, straight across: lines that followed the curve would beat against
    // the pixel rows in broad bands. Then the outermost edges fall darker, short of where the UI sits.
    float line = abs(fract(gl_FragCoord.y / ScanLinePixels) - 0.5) * 2.0;
    c *= 0.9 + 0.1 * line;
    vec2 edge = uv * (1.0 - uv);
    c *= 0.7 + 0.3 * clamp(min(edge.x, edge.y) * 80.0, 0.0, 1.0);
    finalColor = vec4(c, 1.0);
}
