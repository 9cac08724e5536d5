namespace Kelvaro.Engine.Services;

/// <summary>The developer log: plain lines, never shown to the player. Lines may be written from any thread.</summary>
public interface ILog
{
    void Write(string line);
}
