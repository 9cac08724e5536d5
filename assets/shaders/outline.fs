#version 330
// A text's dark outline in one pass: the glyph's cover read at eight offsets round each pixel, as eight dark
// copies drawn one over the other would lay it. The text's own glyphs are drawn over all of it afterwards.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
// The outline's width in the atlas, as a distance in texture coordinates on each axis.
uniform vec2 outlineOffset;
out vec4 finalColor;

const vec2 directions[8] = vec2[8](vec2(1.0, 0.0), vec2(-1.0, 0.0), vec2(0.0, 1.0), vec2(0.0, -1.0),
    vec2(0.7, 0.7), vec2(-0.7, 0.7), vec2(0.7, -0.7), vec2(-0.7, -0.7));

void main()
{
    float clear = 1.0;
    for (int i = 0; i < 8; i++)
        clear *= 1.0 - fragColor.a * texture(texture0, fragTexCoord - directions[i] * outlineOffset).a;
    finalColor = vec4(fragColor.rgb, 1.0 - clear);
}
