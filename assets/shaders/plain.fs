void main()
{
    vec3 n = normalDir();
    vec3 lit = colDiffuse.rgb * (0.38 + 0.7 * lambert(n));
    finalColor = vec4(lit, colDiffuse.a);
}
