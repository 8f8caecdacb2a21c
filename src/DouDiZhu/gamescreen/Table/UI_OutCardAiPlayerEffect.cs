using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Table;

/// <summary>A computer seat's spread: rows of eight that appear 0.1 s apart, growing away from the seat's side of the screen.</summary>
public sealed class UI_OutCardAiPlayerEffect : UI_OutCardEffect
{
    public const float RowPause = 0.1f;

    public enum AiPlayerDir
    {
        left = 0,
        right = 1,
    }

    private readonly Dictionary<int, List<RectTransform>> outCardDict = [];

    /// <summary>left: rows grow to the right of the anchor; right: to the left, the last card at the anchor.</summary>
    public AiPlayerDir playerDir;

    public override void StartOutCardEffect()
    {
        EndOutCardEffect();
        var cards = Cards();
        for (var i = 0; i < cards.Count; i++)
        {
            var row = i / lineMaxNum;
            cards[i].AnchoredPosition = new Vector2(0f, -targetMoveOffectY * row);
            cards[i].GameObject.SetActive(false);
            if (!outCardDict.TryGetValue(row, out var list))
            {
                outCardDict[row] = list = [];
            }
            list.Add(cards[i]);
        }
        if (GameObject.ActiveInHierarchy)
        {
            StartTask(ShowRows());
        }
    }

    public override void EndOutCardEffect()
    {
        StopAllTasks();
        foreach (var row in outCardDict.Values)
        {
            foreach (var card in row)
            {
                card.KillTweens();
            }
        }
        outCardDict.Clear();
    }

    private IEnumerator ShowRows()
    {
        for (var row = 0; outCardDict.TryGetValue(row, out var cards); row++)
        {
            var m = cards.Count;
            for (var j = 0; j < m; j++)
            {
                cards[j].GameObject.SetActive(true);
                MoveX(cards[j], playerDir == AiPlayerDir.left ? targetMoveOffectX * j : -targetMoveOffectX * (m - 1 - j));
            }
            yield return Wait.Seconds(RowPause);
        }
    }
}
