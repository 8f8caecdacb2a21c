using System.Numerics;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>
/// Turns a card picture edge-on and back, switching between the back and the faces of a list of ids in turn: one id
/// gives back -> face in two half turns, n ids back -> face 1 -> back -> ... -> face n in 4n - 2 half turns.
/// </summary>
public sealed class PokerAutoRote : UIBase
{
    private List<int> pokerIDList = [];
    private int currentCircleNum;
    private bool isFront;
    private float rotateTime;
    private Ease roteEase = Ease.Linear;
    private CardFaceParts? face;

    /// <summary>Called after the last face; kept for later runs until replaced.</summary>
    public Action? rotateFinish;

    /// <summary>Which flip style runs: true turns back the way it came, false carries on in the same direction.</summary>
    public bool isRateRight = true;

    public int CurrentCircleNum => currentCircleNum;

    protected override void Awake() => Parts();

    public void SetPokerSpritePaths(List<int> pokerIDs, float time)
    {
        pokerIDList = pokerIDs;
        rotateTime = time;
    }

    public void SetPokerSpritePaths(int pokerID, float time) => SetPokerSpritePaths([pokerID], time);

    public void StartRotate(List<int> pokerIDs, float time)
    {
        SetPokerSpritePaths(pokerIDs, time);
        StartRotate();
    }

    public void StartRotate(int pokerID, float time)
    {
        SetPokerSpritePaths(pokerID, time);
        StartRotate();
    }

    public void StartRotate()
    {
        var rect = RectTransform.Of(GameObject);
        AppHostOrOwn.Tweens.Kill(rect);
        rect.LocalEulerAngles = Vector3.Zero;
        isFront = true;
        currentCircleNum = 0;
        ShowBack();
        Step(rect);
    }

    public void SetRoteEase(Ease ease) => roteEase = ease;

    public void ShowBack()
    {
        SetImage(Parts().Background, CardSpriteNames.CardBack, true);
        Parts().HideGroups();
    }

    public void SetPokerImage(int id) => Parts().Draw(this, id, withBackground: true);

    private void Step(RectTransform rect)
    {
        if (currentCircleNum >= pokerIDList.Count)
        {
            rotateFinish?.Invoke();
            return;
        }
        Turn(rect, new Vector3(0f, 90f, 0f)).OnComplete(() =>
        {
            if (isFront)
            {
                SetPokerImage(pokerIDList[currentCircleNum]);
            }
            else
            {
                ShowBack();
            }
            if (!isRateRight)
            {
                rect.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            }
            Turn(rect, Vector3.Zero).OnComplete(() =>
            {
                if (isFront)
                {
                    currentCircleNum++;
                }
                isFront = !isFront;
                Step(rect);
            });
        });
    }

    private Tweener<Vector3> Turn(RectTransform rect, Vector3 angles) =>
        rect.TweenRotation(angles, rotateTime).SetEase(roteEase).SetTarget(rect);

    private CardFaceParts Parts()
    {
        if (face == null)
        {
            face = CardFaceParts.Bind(this, GameObject);
            face.Clear(this);
        }
        return face;
    }
}
