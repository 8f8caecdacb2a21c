namespace DouDiZhu.Engine.Assets;

/// <summary>The kinds of asset the store loads by path.</summary>
public enum AssetKind
{
    /// <summary>A sprite recipe; the loaded asset is its path, which images draw by.</summary>
    Sprite,

    /// <summary>A <see cref="Audio.SoundClip"/>.</summary>
    Sound,

    /// <summary>The text of a file under the assets folder.</summary>
    Text,
}
