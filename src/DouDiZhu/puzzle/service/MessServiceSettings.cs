namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// What the puzzle client shares with its server: the base address, the signing text appended to a body before its
/// digest, and the key and IV of the answer cipher (each 16 characters used as their UTF-8 bytes). Never logged.
/// </summary>
public sealed record MessServiceSettings(string BaseAddress, string SigningText, byte[] AnswerKey, byte[] AnswerIV)
{
    public override string ToString() => $"MessServiceSettings {{ BaseAddress = {BaseAddress} }}";
}
