using Orvanta.Core;

namespace Orvanta.Game.Tests.Fakes;

/// <summary>Stands where the UI manager is registered, so the rules' own centre messages reach the test.</summary>
internal sealed class UIManage(List<string> texts) : ICenterTextView
{
    public void ShowCenterText(string s) => texts.Add(s);
}
