namespace Kelvaro.Engine.Saving;

/// <summary>What stops the save from reaching the disk, in the terms the player can act on.</summary>
public enum SaveFailureKind
{
    DiskFull,
    NotAllowed,
    NoFolder,
    InTheWay,
    Other,
}
