namespace Zeltor.Platform;

/// <summary>A content asset that checks itself after loading; problems are reported as <see cref="ContentException"/>.</summary>
public interface IContentAsset
{
    /// <summary>Set by the loader: the asset's name (its file name without extension).</summary>
    string AssetName { get; set; }

    /// <summary>Throws a <see cref="ContentException"/> for a field that is missing or out of range.</summary>
    void Validate(string path);
}
