namespace Orvanta.Game;

/// <summary>Kinds of screen element the guide can point at; the name begins the element's tag.</summary>
public enum XXYD_AddType
{
    主界面按钮 = 0,
    行动界面 = 1,
    人物弹窗按钮 = 2,
}
