void main()
{
    vec3 n = normalDir();
    float steps = bands >= 1.0 ? bands : 3.0;
    float light = floor(lambert(n) * steps + 0.5) / steps;
    vec3 lit = colDiffuse.rgb * (0.45 + 0.6 * light);
    float rim = 1.0 - max(dot(n, viewDir), 0.0);
    lit *= rim > 0.62 ? 0.45 : 1.0;
    finalColor = vec4(lit, colDiffuse.a);
}
