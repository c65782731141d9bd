namespace Orvanta.Core;

/// <summary>The screen components the day bookkeeping talks to; each is null when not registered.</summary>
internal static class Views
{
    public static ITextLogView? TextLog => GIM.G<ITextLogView>("MainMidText");

    public static IUpMenuView? UpMenu => GIM.G<IUpMenuView>("UpMenu");

    public static IAttributePanelView? Attributes => GIM.G<IAttributePanelView>("PD_Info");

    public static IBottomMenuView? BottomMenu => GIM.G<IBottomMenuView>("BottomMenu");

    public static ICenterTextView? CenterText => GIM.G<ICenterTextView>("UIManage");

    public static ILifeEndView? Clock => GIM.G<ILifeEndView>("Ma_PlayerUI");
}
