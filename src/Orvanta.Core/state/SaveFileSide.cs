namespace Orvanta.Core;

/// <summary>
/// The save's file side of one context: the writer, the folder made, what the last load set aside,
/// and the copy of what the file holds. Each context writes its own files with its own writer.
/// </summary>
internal sealed class SaveFileSide
{
    public SaveFileSide(SaveHealthState health)
    {
        Health = health;
        Writer = new SaveWriter(false, health);
    }

    public readonly SaveHealthState Health;
    public SaveWriter Writer;
    public bool ExitHooked;
    public string? MadeFolder;
    public Action? OnSaving;
    public SaveLoadNotice? LastLoadNotice;

    // The first file any load set aside since the last start-up load, which tells it.
    public SaveLoadNotice? SetAside;

    public readonly object ImageGate = new();
    public SaveData? Image;
    public string? ImagePath;

    // The image is the copy a background write serialises; it goes back to the pool only when the
    // writer is done with it and a newer image has replaced it.
    public bool ImageShared;
    public bool ImageWritten;
    public bool KeepImage;
}
