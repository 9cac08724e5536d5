void main()
{
    vec3 n = normalDir();
    float pulse = 0.5 + 0.5 * sin(time * 3.0);
    float strength = 0.55 + 0.45 * glow * pulse;
    vec3 lit = colDiffuse.rgb * (strength + 0.25 * lambert(n)) + colDiffuse.rgb * glow * 0.35 * pow(1.0 - max(dot(n, viewDir), 0.0), 2.0);
    finalColor = vec4(lit, colDiffuse.a);
}
