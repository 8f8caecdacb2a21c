namespace DouDiZhu.Engine.Drawing;

/// <summary>
/// A sprite described as vector shapes at a native pixel size. Screens name sprites by asset path; the asset store
/// maps each path to a recipe, and the backend turns it into a texture the first time it is drawn.
/// </summary>
public sealed record SpriteRecipe(int Width, int Height, IReadOnlyList<SpriteShape> Shapes);
