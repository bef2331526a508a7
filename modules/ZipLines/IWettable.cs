namespace Zeltor.ZipLines;

/// <summary>Something a bursting water balloon wets.</summary>
public interface IWettable
{
    void Wet();
}
