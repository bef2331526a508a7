namespace Zeltor.Platform;

/// <summary>Marks a non-public field (or, with <c>[field: Setting]</c>, an auto-property) as a setting: copied when the object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class SettingAttribute : Attribute
{
}

/// <summary>Marks a public field as run-time state that instantiation must not copy.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class RuntimeStateAttribute : Attribute
{
}
