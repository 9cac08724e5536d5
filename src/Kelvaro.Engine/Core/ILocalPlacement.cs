using System.Numerics;

namespace Kelvaro.Engine.Core;

/// <summary>A component that computes its object's local position from other data (a UI rectangle).</summary>
internal interface ILocalPlacement
{
    Vector3 GetLocalPosition();

    void SetLocalPosition(Vector3 value);
}
