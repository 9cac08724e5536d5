namespace Kelvaro.Engine.Ui;

/// <summary>
/// One UI graphic to draw, with the canvas it belongs to and the clip of the scroll views around it
/// (canvas space; null when nothing clips it).
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, CanvasRect? Clip);
