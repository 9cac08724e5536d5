using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Builds shader programs from the GLSL files of one folder, and names the file at fault when one fails. raylib
/// answers a stage that does not compile with its default stage, and may still link that into a program that
/// draws wrong without a word, so each stage is compiled on its own first.
/// </summary>
internal sealed class ShaderFiles(string folder)
{
    private const int VertexStage = 0x8B31;
    private const int FragmentStage = 0x8B30;

    /// <summary>Compiles <paramref name="vertexFile"/> with the fragment stage that <paramref name="fragmentFiles"/> make one after the other.</summary>
    /// <exception cref="ShaderLoadException">A file is missing or unreadable, or does not compile or link.</exception>
    public Shader Load(string vertexFile, params string[] fragmentFiles)
    {
        string vertex = Read(vertexFile);
        // #line makes the compiler's log count each file's lines from 1.
        string fragment = string.Concat(fragmentFiles.Select((file, i) => (i == 0 ? "" : $"#line 1 {i}\n") + Read(file)));
        Compile(Named(vertexFile), vertex, VertexStage);
        Compile(Named(fragmentFiles), fragment, FragmentStage);
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new ShaderLoadException($"The shaders {Named(vertexFile)} and {Named(fragmentFiles)} do not link; raylib's log above says why.");
        return shader;
    }

    private string Read(string file)
    {
        try
        {
            return File.ReadAllText(PathOf(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ShaderLoadException($"Could not read the shader {Named(file)} ({e.Message}).");
        }
    }

    // rlgl can delete a shader object only inside its own load, so a stage that compiles here stays with the GL
    // context until the window closes: a few objects, once.
    private static unsafe void Compile(string named, string code, int stage)
    {
        using var text = code.ToUtf8Buffer();
        if (Rlgl.CompileShader(text.AsPointer(), stage) == 0)
            throw new ShaderLoadException($"The shader {named} does not compile; raylib's log above says why.");
    }

    private string PathOf(string file) => Path.Combine(folder, file);

    private string Named(params string[] files) => string.Join(" + ", files.Select(file => $"\"{PathOf(file)}\""));
}
