#version 330
// What raylib's own shader draws an untextured shape with, less the read of its white texture.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    finalColor = colDiffuse * fragColor;
}
