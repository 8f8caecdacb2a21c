namespace DouDiZhu.Servers.Stores;

/// <summary>The notes of the web site's feedback page.</summary>
public interface IFeedbackStore
{
    void Add(FeedbackNote note);

    /// <summary>The last <paramref name="count"/> notes, newest first.</summary>
    IReadOnlyList<FeedbackNote> Latest(int count);
}
