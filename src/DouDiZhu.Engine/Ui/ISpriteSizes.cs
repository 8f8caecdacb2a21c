namespace DouDiZhu.Engine.Ui;

/// <summary>Native pixel sizes of sprites by asset path, as the asset store knows them from their recipes.</summary>
public interface ISpriteSizes
{
    /// <summary>The native size of the sprite at <paramref name="spritePath"/>; null when there is no such sprite.</summary>
    (int Width, int Height)? GetSize(string spritePath);
}
