namespace Kelvaro.Game.Economy;

/// <summary>
/// A text of an amount in its short form between two pieces, kept while the amount reads the same: a label that
/// follows a changing amount gets a new string only when what it shows changes.
/// </summary>
public sealed class AmountText
{
    private string text = "";
    private string before = "";
    private string after = "";
    private double amount;
    private KanjiNumber.NumberNotation notation;
    private bool known;

    public string Of(string before, double amount, string after)
    {
        // The same amount reads differently once the player picks another notation.
        bool samePieces = known && before == this.before && after == this.after && notation == KanjiNumber.Notation;
        if (samePieces && amount.Equals(this.amount))
            return text;
        Span<char> form = stackalloc char[KanjiNumber.MaxLength];
        form = form[..KanjiNumber.Format(amount, form)];
        if (!samePieces || text.Length != before.Length + form.Length + after.Length || !text.AsSpan(before.Length, form.Length).SequenceEqual(form))
            text = string.Concat(before, form, after);
        this.before = before;
        this.after = after;
        this.amount = amount;
        notation = KanjiNumber.Notation;
        known = true;
        return text;
    }
}
