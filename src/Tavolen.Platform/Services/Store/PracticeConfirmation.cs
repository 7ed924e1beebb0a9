namespace Tavolen.Platform.Services.Store;

/// <summary>
/// The practice store's question to the player for one purchase. It is answered once: buy or cancel; a later
/// answer is ignored.
/// </summary>
public sealed class PracticeConfirmation
{
    private readonly Action<bool> answer;

    internal PracticeConfirmation(StoreProduct product, Action<bool> answer)
    {
        Product = product;
        this.answer = answer;
    }

    public StoreProduct Product { get; }

    /// <summary>Whether the question has been answered.</summary>
    public bool IsAnswered { get; private set; }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool buy)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        answer(buy);
    }
}
