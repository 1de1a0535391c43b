namespace Brimlock.Helpers.Utils;

/// <summary>A remote table of tab-separated values.</summary>
public abstract class SimpleTSVRemoteData : RemoteData
{
    public string debugDataUrl = "";

    public override string DataURL => dataUrl;
}
