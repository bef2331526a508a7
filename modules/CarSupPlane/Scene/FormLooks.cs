using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>Where a form's looks hang: the node feedback punches without touching the form's body.</summary>
public sealed class FormLooks : Component
{
    public Transform? looks;
}
