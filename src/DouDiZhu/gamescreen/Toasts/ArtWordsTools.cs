using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>
/// A number shown as a row of digit pictures. Each character goes through a fixed table to its picture name; a
/// character without a picture is skipped. Digit objects are made on demand and reused, never destroyed.
/// </summary>
public sealed class ArtWordsTools : UIBase
{
    /// <summary>The characters that have pictures and their picture names.</summary>
    public static readonly IReadOnlyDictionary<char, string> PictureNames = new Dictionary<char, string>
    {
        ['0'] = "0", ['1'] = "1", ['2'] = "2", ['3'] = "3", ['4'] = "4", ['5'] = "5", ['6'] = "6", ['7'] = "7", ['8'] = "8", ['9'] = "9",
        ['.'] = "dian", ['-'] = "-", ['+'] = "+",
    };

    public string ArtWordsDicName = "Assets/Editor/Res/MyRes/Texture";
    public string ArtFirstName = "l";

    /// <summary>Trailing children of the row that stay behind the digits.</summary>
    public int intervalNum = 1;

    private string dicname = "";

    public readonly List<SceneObject> goNumList = [];

    /// <summary>The path prefix of the digit pictures, built on first use.</summary>
    public string DicName
    {
        get
        {
            if (dicname.Length == 0)
            {
                dicname = ArtWordsDicName + "/" + ArtFirstName + "_";
            }
            return dicname;
        }
    }

    public void ShowNum(int num) => ShowNum(num.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shows the characters of <paramref name="info"/> that have pictures, in order, and hides the positions left over.</summary>
    public void ShowNum(string info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var shown = 0;
        foreach (var character in info)
        {
            // Only characters of the fixed table become paths; anything else could name an arbitrary asset.
            if (!PictureNames.TryGetValue(character, out var name))
            {
                continue;
            }
            var path = DicName + name + ".png";
            if (shown < goNumList.Count)
            {
                var existing = goNumList[shown];
                existing.SetActive(true);
                SetChildrenImage(existing, path, true);
            }
            else
            {
                goNumList.Add(CreateDigit(path));
            }
            shown++;
        }
        for (var i = shown; i < goNumList.Count; i++)
        {
            goNumList[i].SetActive(false);
        }
    }

    private SceneObject CreateDigit(string path)
    {
        var row = RectTransform.Of(GameObject);
        var holder = RectTransform.Create("Num" + goNumList.Count, row);
        holder.SetSiblingIndex(Math.Max(0, row.GameObject.Children.Count - intervalNum - 1));
        var picture = RectTransform.Create("Image", holder);
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        SetImage(image, path, true);
        holder.SizeDelta = picture.SizeDelta;
        return holder.GameObject;
    }
}
