/*
 * Offers upload and download of the save from the menu's error-report row: ReportError opens a
 * window with two buttons, and ReportErrorCB branches on the clicked button's tag and starts the
 * transfer only after a confirmation.
 */
using Orvanta.Core;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    public const string UploadSave = "上传存档";
    public const string DownloadSave = "下载存档";

    public void ReportError() =>
        ShowSetting(ReportErrorKey, "反馈错误文本", new[] { new MC_ActionTextD(Lang.S(UploadSave), UploadSave), new MC_ActionTextD(Lang.S(DownloadSave), DownloadSave) }, ReportErrorCB);

    /// <summary>Upload or download of the save, named by the device id; the window stays open.</summary>
    public void ReportErrorCB(MC_ActionTextD s, CharacterWin win)
    {
        var id = MenuLinks.DeviceId();
        switch (s.tag)
        {
            case UploadSave:
                // Copied before the confirmation opens, so the id is on the clipboard even if the
                // player declines.
                MenuLinks.CopyToClipboard(id);
                Confirm(Lang.S("反馈错误详情", id), () => MenuLinks.UploadSave());
                break;
            case DownloadSave:
                Confirm(Lang.S("下载存档文本", id), () => MenuLinks.DownloadSave());
                break;
        }
    }
}
