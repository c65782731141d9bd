namespace Orvanta.Core;

/// <summary>The centre message of the UI manager (registered as "UIManage").</summary>
public interface ICenterTextView
{
    void ShowCenterText(string s);
}
