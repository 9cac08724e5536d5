namespace Kelvaro.Engine.Services;

/// <summary>The developer log: plain lines, never shown to the player.</summary>
public interface ILog
{
    void Write(string line);
}
