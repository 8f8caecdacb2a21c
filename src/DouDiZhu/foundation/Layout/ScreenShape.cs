namespace DouDiZhu.Foundation.Layout;

/// <summary>Classifies a screen by its aspect ratio: below 1.5 a tablet, from 1.5 a phone, from 1.9 a tall phone.</summary>
public static class ScreenShape
{
    public const float PhoneRatio = 1.5f;
    public const float TallPhoneRatio = 1.9f;

    public static Adaptive.PlatformType Classify(float width, float height)
    {
        if (!(width > 0f) || !(height > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a screen needs a positive size");
        }
        var ratio = width / height;
        if (ratio < PhoneRatio)
        {
            return Adaptive.PlatformType.iPad;
        }
        return ratio < TallPhoneRatio ? Adaptive.PlatformType.iPhone : Adaptive.PlatformType.iphoneX;
    }
}
