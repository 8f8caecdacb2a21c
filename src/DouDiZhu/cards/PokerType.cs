namespace DouDiZhu.Cards;

/// <summary>The kinds of combination a play can be; a pass or an empty table is <see cref="None"/>.</summary>
public enum PokerType
{
    None = -1,
    Error = 0,
    DanPai = 1,
    DuiPai = 2,
    SanZhang = 3,
    SanDaiYi = 4,
    DanShun = 5,
    ShuangShun = 6,
    SanShun = 7,
    FeiJi = 8,
    SiDaiEr = 9,
    ZhaDan = 10,
    HuoJian = 11,
    SanDaiEr = 12,
    FeiJiChiBang = 13,
    Spring = 14,
    SiDaiDui = 15,
    ZhaDanBoom = 16,
    HuoJianBoom = 17,
}
