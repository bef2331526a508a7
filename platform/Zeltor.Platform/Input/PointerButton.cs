namespace Zeltor.Platform;

/// <summary>Pointer buttons: the primary (left mouse or a finger), the secondary (right mouse) and the middle one.</summary>
public enum PointerButton : byte { Primary = 0, Secondary = 1, Middle = 2 }
