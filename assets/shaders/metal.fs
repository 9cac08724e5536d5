// No environment map: the reflection looks up a made-up studio (bright sky, soft horizon band, dark floor).
vec3 studio(vec3 r)
{
    float up = r.y * 0.5 + 0.5;
    vec3 sky = mix(vec3(0.35, 0.36, 0.4), vec3(1.0), smoothstep(0.45, 0.95, up));
    float band = exp(-pow((r.y - 0.1) * 9.0, 2.0));
    float window = smoothstep(0.75, 0.95, r.x) * smoothstep(-0.2, 0.4, r.y);
    return sky * (0.55 + 0.45 * smoothstep(0.2, 0.5, up)) + vec3(band * 0.6 + window * 0.8);
}
void main()
{
    vec3 n = normalDir();
    vec3 r = reflect(-viewDir, n);
    float fresnel = pow(1.0 - max(dot(n, viewDir), 0.0), 3.0);
    vec3 lit = colDiffuse.rgb * studio(r) * (0.75 + 0.25 * lambert(n)) + vec3(fresnel * 0.35) + vec3(specular(n, 90.0));
    finalColor = vec4(lit, colDiffuse.a);
}
