namespace Orvanta.Core;

/// <summary>The top menu's refreshes (registered as "UpMenu").</summary>
public interface IUpMenuView
{
    void FlushTimeL();

    void FlushA();

    void FlushPD_SP();
}
