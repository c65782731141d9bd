namespace Orvanta.Engine;

/// <summary>The system clipboard (on Linux it needs the xsel program); failures are logged, never thrown.</summary>
public static class Clipboard
{
    public static bool SetText(string text)
    {
        try
        {
            TextCopy.ClipboardService.SetText(text);
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Shared.Error($"Clipboard unavailable: {e.Message}");
            return false;
        }
    }

    public static string? GetText()
    {
        try
        {
            return TextCopy.ClipboardService.GetText();
        }
        catch (Exception e)
        {
            EngineLog.Shared.Error($"Clipboard unavailable: {e.Message}");
            return null;
        }
    }
}
