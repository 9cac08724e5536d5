// A gradient from the second colour (bottom) to the colour (top); the pattern over it is a tiled layer of its own.
void main()
{
    vec3 second = color2.a > 0.0 ? color2.rgb : colDiffuse.rgb * 0.82;
    finalColor = vec4(mix(second, colDiffuse.rgb, fragTexCoord.y), colDiffuse.a);
}
