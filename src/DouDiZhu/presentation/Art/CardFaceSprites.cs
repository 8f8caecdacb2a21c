namespace DouDiZhu.Presentation.Art;

/// <summary>
/// The sprite paths that draw one card face: the joker text and figure for a joker, else the rank and the suit
/// (one suit sprite serves both suit pictures of a card).
/// </summary>
public sealed record CardFaceSprites(bool IsJoker, string? JokerNumber, string? JokerFigure, string? Rank, string? Suit);
