namespace Orvanta.Core;

/// <summary>
/// The screen components the day bookkeeping talks to, found by the interface they offer; each is null
/// when not registered.
/// </summary>
internal static class Views
{
    public static ITextLogView? TextLog => GIM.Find<ITextLogView>();

    public static IUpMenuView? UpMenu => GIM.Find<IUpMenuView>();

    public static IAttributePanelView? Attributes => GIM.Find<IAttributePanelView>();

    public static IBottomMenuView? BottomMenu => GIM.Find<IBottomMenuView>();

    public static ICenterTextView? CenterText => GIM.Find<ICenterTextView>();

    public static ILifeEndView? Clock => GIM.Find<ILifeEndView>();

    public static ILifeArchiveSink? Archive => GIM.Find<ILifeArchiveSink>();
}
