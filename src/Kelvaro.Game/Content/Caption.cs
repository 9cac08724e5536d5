namespace Kelvaro.Game.Content;

/// <summary>A text of the screen in both languages.</summary>
public readonly record struct Caption(string Japanese, string English)
{
    public string In(bool japanese) => japanese ? Japanese : English;
}
