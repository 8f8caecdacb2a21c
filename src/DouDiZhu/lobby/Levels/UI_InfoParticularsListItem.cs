using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Lobby.Levels;

/// <summary>One row object of the level list, bound to a level index and moved to that level's place in the content.</summary>
public sealed class UI_InfoParticularsListItem : Component
{
    private int _id = -1;
    private RectTransform rect = null!;
    private Text lv = null!;
    private Image titleBG = null!;
    private Image title = null!;
    private Text grade = null!;
    private Func<int, UI_InfoParticularsListItemModel?> source = static _ => null;
    private float gap;

    /// <summary>The level index the row shows; -1 before its first binding.</summary>
    public int Id => _id;

    public UI_InfoParticularsListItemModel? Model { get; private set; }

    /// <summary>Takes the model source, the gap and the row count, then binds <paramref name="id"/>.</summary>
    public void Init(int id, float offsetY, int showItemNum, Func<int, UI_InfoParticularsListItemModel?> modelSource)
    {
        ArgumentNullException.ThrowIfNull(modelSource);
        rect = RectTransform.Of(GameObject);
        lv = GameObject.Find("LV")!.GetComponent<Text>()!;
        titleBG = GameObject.Find("TitleBG")!.GetComponent<Image>()!;
        title = GameObject.Find("TitleBG/Title")!.GetComponent<Image>()!;
        grade = GameObject.Find("Grade")!.GetComponent<Text>()!;
        _id = -1;
        gap = offsetY;
        RowCount = showItemNum;
        source = modelSource;
        ChangeId(id);
    }

    /// <summary>The number of row objects of the list this row belongs to.</summary>
    public int RowCount { get; private set; }

    /// <summary>Shows model <paramref name="id"/> at its place; nothing changes for the current index or an index without a model.</summary>
    public void ChangeId(int id)
    {
        if (id == _id || source(id) is not { } model)
        {
            return;
        }
        _id = id;
        Model = model;
        Show(model, lv, titleBG, title, grade);
        rect.AnchoredPosition = new Vector2(0f, -(rect.SizeDelta.Y + gap) * id);
    }

    /// <summary>Writes <paramref name="model"/> into a row's four children (the own-level row uses it too).</summary>
    public static void Show(UI_InfoParticularsListItemModel model, Text lv, Image titleBG, Image title, Text grade)
    {
        ArgumentNullException.ThrowIfNull(model);
        lv.Value = model.Lv;
        lv.Outline = model.OutlineColor;
        titleBG.SpritePath = model.TitleBG;
        title.SpritePath = model.Title;
        grade.Value = model.Grade;
    }
}
