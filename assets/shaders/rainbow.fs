void main()
{
    vec3 n = normalDir();
    float hue = fract(fragPosition.y * 0.35 + fragPosition.x * 0.12 + time * speed);
    vec3 base = hsv(hue, 0.75, 1.0) * colDiffuse.rgb;
    vec3 lit = base * (0.4 + 0.65 * lambert(n)) + vec3(0.5) * specular(n, 48.0);
    finalColor = vec4(lit, colDiffuse.a);
}
