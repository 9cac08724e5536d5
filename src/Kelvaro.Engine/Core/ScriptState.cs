namespace Kelvaro.Engine.Core;

/// <summary>Where a script is in its life, so that each hook fires exactly once where it should.</summary>
public enum ScriptState
{
    Added,
    Created,
    Started,
    Destroyed,
}
