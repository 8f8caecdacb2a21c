/*
 * Wires the two buttons of the not-enough-gold pop-up: both close it, and the second then opens
 * the shop. The screen is closed through INotEnoughGoldPopUp, the same type UI_Prop opens it by.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Props;

/// <summary>The not-enough-gold pop-up "UIPopUpProp": play on, or go to the shop.</summary>
public sealed class UI_PopUp_Prop : UIBase, INotEnoughGoldPopUp
{
    private SceneObject btn_next = null!;
    private SceneObject btn_openShop = null!;

    protected override void Awake()
    {
        btn_next = FindChild("BG/Btn_Play")!;
        btn_openShop = FindChild("BG/Btn_Buy")!;
    }

    protected override void Start()
    {
        AddListenerOnClick(btn_next, _ => uIMgr.Close<INotEnoughGoldPopUp>());
        AddListenerOnClick(btn_openShop, _ =>
        {
            uIMgr.Close<INotEnoughGoldPopUp>();
            uIMgr.Open<IShopScreen>();
        });
    }

    protected override void OnEnable() => TweenOpenUI();

    protected override void OnDisable() => CloseKillTween();
}
