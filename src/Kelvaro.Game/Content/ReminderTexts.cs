namespace Kelvaro.Game.Content;

/// <summary>
/// The reminders scheduled at every save: when each falls due and what it says. The first is due when the
/// offline reward reaches its cap of twelve hours.
/// </summary>
internal static class ReminderTexts
{
    public static readonly int[] Delays = [43200, 86400, 172800, 259200, 604800, 1209600, 2592000];

    public static string Title(bool japanese, string unit) => japanese ? unit + unit + "！" : unit + "!!";

    /// <param name="index">The reminder's place in <see cref="Delays"/>.</param>
    public static string Text(int index, bool japanese, string unit)
    {
        if (!japanese)
            return "Idle Rewards is full!!";
        return index < 2 ? unit + "が満タンになったよ！" : unit + "のゲームで遊ばない？";
    }
}
