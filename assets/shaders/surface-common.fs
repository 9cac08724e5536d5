#version 330
// The start of every surface fragment shader: the renderer puts it before plain.fs, glossy.fs and the others.
// The camera is orthographic and looks down -z, so the view direction is the same for every fragment; one key
// light comes from the upper left, in front.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
uniform vec4 colDiffuse;
uniform float time;
uniform float shininess;
uniform float speed;
uniform float bands;
uniform float glow;
uniform vec4 color2;
out vec4 finalColor;
const vec3 lightDir = normalize(vec3(-0.45, 0.65, 0.62));
const vec3 viewDir = vec3(0.0, 0.0, 1.0);
vec3 normalDir() { return normalize(fragNormal); }
float lambert(vec3 n) { return max(dot(n, lightDir), 0.0); }
float specular(vec3 n, float power) { return pow(max(dot(n, normalize(lightDir + viewDir)), 0.0), power); }
vec3 hsv(float h, float s, float v)
{
    vec3 k = clamp(abs(mod(h * 6.0 + vec3(0.0, 4.0, 2.0), 6.0) - 3.0) - 1.0, 0.0, 1.0);
    return v * mix(vec3(1.0), k, s);
}
