namespace Orvanta.Core;

/// <summary>The bottom menu's action-count check (registered as "BottomMenu").</summary>
public interface IBottomMenuView
{
    bool CheckActionNum(bool check_pause);
}
