/*
 * Holds GLSL text as compile-time constants, in two families that pair a vertex stage with
 * fragment stages. Each surface fragment source is Common followed by its own main, so Common
 * supplies the version line, inputs, uniforms and lighting helpers, and a name declared there must
 * not be declared again in a surface. MeshVertex writes the three varyings that Common reads,
 * while PostVertex writes the two that Post reads; GLSL links them by name and type, so a change
 * on one side needs the same change on the other. Every surface passes the alpha of colDiffuse
 * through unlit.
 */
namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the surface shaders. The camera is orthographic and looks down -z, so the view
/// direction is the same for every fragment; one key light comes from the upper left, in front.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The position goes out in world space, which lets a surface pattern depend on where a
    /// fragment lies in the scene. The normal is given w = 0 so that a translation in matNormal
    /// cannot shift it, and is normalized because scaling changes its length.
    /// </summary>
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// This must come first in a concatenation, since GLSL wants #version before any other code,
    /// and the blank last line keeps the next source on a line of its own. normalDir normalizes
    /// again because interpolating between vertices shortens normals. Both lighting terms clamp at
    /// 0, so faces turned from the light get none and pow never sees a negative base. hsv takes the
    /// hue in turns: 0 gives k = (1, 0, 0), red, and 1/3 gives (0, 1, 0), green.
    /// </summary>
    private const string Common = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform float time;
        uniform float shininess;
        uniform float speed;
        uniform float bands;
        uniform float glow;
        uniform float pattern;
        uniform vec4 color2;
        out vec4 finalColor;
        const vec3 lightDir = normalize(vec3(-0.45, 0.65, 0.62));
        const vec3 viewDir = vec3(0.0, 0.0, 1.0);
        vec3 normalDir() { return normalize(fragNormal); }
        float lambert(vec3 n) { return max(dot(n, lightDir), 0.0); }
        float specular(vec3 n, float power) { return pow(max(dot(n, normalize(lightDir + viewDir)), 0.0), power); }
        vec3 hsv(float h, float s, float v)
        {
            vec3 k = clamp(abs(mod(h * 6.0 + vec3(0.0, 4.0, 2.0), 6.0) - 3.0) - 1.0, 0.0, 1.0);
            return v * mix(vec3(1.0), k, s);
        }

        """;

    /// <summary>
    /// The constant 0.38 keeps unlit sides visible. A face turned to the camera has a lambert of
    /// about 0.62 and so shows about 0.81 of its colour; one facing the light reaches 1.08,
    /// slightly over full.
    /// </summary>
    public const string Plain = Common + """
        void main()
        {
            vec3 n = normalDir();
            vec3 lit = colDiffuse.rgb * (0.38 + 0.7 * lambert(n));
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    /// <summary>
    /// A shininess of 0 or less falls back to 32, as a power of 0 would spread the highlight over
    /// the whole surface. The highlight is added rather than multiplied by the colour, so even a
    /// black material shines.
    /// </summary>
    public const string Glossy = Common + """
        void main()
        {
            vec3 n = normalDir();
            float power = shininess > 0.0 ? shininess : 32.0;
            vec3 lit = colDiffuse.rgb * (0.35 + 0.7 * lambert(n)) + vec3(0.85) * specular(n, power);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    // No environment map: the reflection looks up a made-up studio (bright sky, soft horizon band, dark floor).
    public const string Metal = Common + """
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
        """;

    /// <summary>
    /// The hue follows world position, so an object that moves slides through the colours; one full
    /// cycle takes about 2.86 units upward. fract wraps it into 0 to 1, and speed counts cycles per
    /// unit of time, with 0 holding the colours still.
    /// </summary>
    public const string Rainbow = Common + """
        void main()
        {
            vec3 n = normalDir();
            float hue = fract(fragPosition.y * 0.35 + fragPosition.x * 0.12 + time * speed);
            vec3 base = hsv(hue, 0.75, 1.0) * colDiffuse.rgb;
            vec3 lit = base * (0.4 + 0.65 * lambert(n)) + vec3(0.5) * specular(n, 48.0);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    /// <summary>
    /// Rounding the light to steps gives one more level than bands: with 3, a lambert of 0.5
    /// becomes floor(2.0) / 3 = 0.67 and the brightness 0.85. Values of bands below 1 use 3, which
    /// also avoids dividing by zero. Where the normal turns far from the viewer, rim passes 0.62
    /// and the colour drops to 0.45 of itself, drawing a dark outline.
    /// </summary>
    public const string Toon = Common + """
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
        """;

    /// <summary>
    /// glow scales both the pulse and the brighter edge, so 0 leaves a steady 0.55 plus the light.
    /// At 1 the strength swings between 0.55 and 1.0, once in about 2.1 units of time, while the
    /// edge term stays constant.
    /// </summary>
    public const string Emissive = Common + """
        void main()
        {
            vec3 n = normalDir();
            float pulse = 0.5 + 0.5 * sin(time * 3.0);
            float strength = 0.55 + 0.45 * glow * pulse;
            vec3 lit = colDiffuse.rgb * (strength + 0.25 * lambert(n)) + colDiffuse.rgb * glow * 0.35 * pow(1.0 - max(dot(n, viewDir), 0.0), 2.0);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    // Patterns are laid out on the quad's texture coordinates, in cells made square for a 9:16 screen.
    public const string Background = Common + """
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
        """;

    /// <summary>
    /// Takes a colour per vertex instead of a normal, because raylib's batched 2D drawing carries
    /// its tint there; Post multiplies its result, alpha included, by that colour.
    /// </summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A full-screen pass over the drawn world: a tint, and the effect of the material's shader.</summary>
    public const string Post = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float time;
        uniform float speed;
        uniform float bands;
        uniform float glow;
        uniform float mode;
        out vec4 finalColor;
        vec3 hueTurn(vec3 c, float turns)
        {
            float a = turns * 6.2831853;
            vec3 k = vec3(0.57735);
            return c * cos(a) + cross(k, c) * sin(a) + k * dot(k, c) * (1.0 - cos(a));
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 c = texel.rgb;
            int kind = int(mode + 0.5);
            if (kind == 1) c = hueTurn(c, time * speed);
            else if (kind == 2) { float steps = bands >= 1.0 ? bands : 4.0; c = floor(c * steps + 0.5) / steps; }
            else if (kind == 3) c *= 1.0 + glow * (0.5 + 0.5 * sin(time * 3.0));
            finalColor = vec4(c * colDiffuse.rgb, texel.a) * fragColor;
        }
        """;
}
