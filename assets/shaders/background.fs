// Patterns are laid out on the quad's texture coordinates, in cells made square for a 9:16 screen.
float star(vec2 p, float r)
{
    float a = atan(p.y, p.x);
    float k = 0.55 + 0.45 * cos(a * 5.0);
    return 1.0 - smoothstep(r * k - 0.02, r * k + 0.02, length(p));
}
void main()
{
    vec2 uv = fragTexCoord;
    vec3 second = color2.a > 0.0 ? color2.rgb : colDiffuse.rgb * 0.82;
    vec3 base = mix(second, colDiffuse.rgb, uv.y);
    vec2 p = vec2(uv.x, uv.y * 1.7778) * 6.0 + vec2(time * speed, time * speed * 0.6);
    float mark = 0.0;
    int kind = int(pattern + 0.5);
    if (kind == 1) mark = step(0.5, fract((p.x + p.y) * 0.7));
    else if (kind == 2) mark = 1.0 - smoothstep(0.18, 0.22, length(fract(p) - 0.5));
    else if (kind == 3) mark = step(0.5, fract(p.y * 0.8 + sin(p.x * 1.6) * 0.25));
    else if (kind == 4) mark = mod(floor(p.x) + floor(p.y), 2.0);
    else if (kind == 5) mark = star(fract(p) - 0.5, 0.32);
    // Marks lighten a dark backdrop and darken a light one: lightening alone vanishes on pale colours.
    float light = smoothstep(0.45, 0.65, dot(base, vec3(0.299, 0.587, 0.114)));
    vec3 tone = mix(base * 0.88 + vec3(0.12), base * 0.8, light);
    vec3 shade = mix(base, tone, mark * 0.6);
    finalColor = vec4(shade, colDiffuse.a);
}
