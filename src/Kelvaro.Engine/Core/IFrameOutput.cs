namespace Kelvaro.Engine.Core;

/// <summary>Where the <see cref="FrameLoop"/> sends each frame it has stepped: the speakers and the screen.</summary>
public interface IFrameOutput
{
    void UpdateAudio();

    void Draw(Scene scene, int frame);
}
