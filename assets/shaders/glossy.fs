void main()
{
    vec3 n = normalDir();
    float power = shininess > 0.0 ? shininess : 32.0;
    vec3 lit = colDiffuse.rgb * (0.35 + 0.7 * lambert(n)) + vec3(0.85) * specular(n, power);
    finalColor = vec4(lit, colDiffuse.a);
}
