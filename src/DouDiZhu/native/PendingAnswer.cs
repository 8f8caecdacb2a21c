namespace DouDiZhu.Native;

/// <summary>
/// The pending result callback of one kind of host call (login, payment, share): a call with a callback replaces it,
/// one without leaves it; the host's answer (any non-empty text is success) reaches it once and clears it.
/// </summary>
public sealed class PendingAnswer
{
    private Action<bool>? pending;

    public void Set(Action<bool>? callback)
    {
        if (callback != null)
        {
            pending = callback;
        }
    }

    /// <summary>The host's answer: heard once, then cleared; with nothing pending it changes nothing.</summary>
    public void Hear(string text)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(!string.IsNullOrEmpty(text));
    }

    /// <summary>The host call itself failed: the pending callback hears false, and only once, so a late answer cannot reach it again.</summary>
    public void Fail() => Hear("");
}
