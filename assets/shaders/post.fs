#version 330
// A full-screen pass over the drawn world: a tint, and the effect of the material's shader.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float time;
uniform float speed;
uniform float bands;
uniform float glow;
uniform float mode;
out vec4 finalColor;
vec3 hueTurn(vec3 c, float turns)
{
    float a = turns * 6.2831853;
    vec3 k = vec3(0.57735);
    return c * cos(a) + cross(k, c) * sin(a) + k * dot(k, c) * (1.0 - cos(a));
}
void main()
{
    vec4 texel = texture(texture0, fragTexCoord);
    vec3 c = texel.rgb;
    int kind = int(mode + 0.5);
    if (kind == 1) c = hueTurn(c, time * speed);
    else if (kind == 2) { float steps = bands >= 1.0 ? bands : 4.0; c = floor(c * steps + 0.5) / steps; }
    else if (kind == 3) c *= 1.0 + glow * (0.5 + 0.5 * sin(time * 3.0));
    finalColor = vec4(c * colDiffuse.rgb, texel.a) * fragColor;
}
