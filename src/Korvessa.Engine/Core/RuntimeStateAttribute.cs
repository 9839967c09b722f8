namespace Korvessa.Engine;

/// <summary>
/// Marks a component field as runtime state rather than authored data: content cannot set it, and a
/// copy of the object starts with it at its default (an empty collection for collections).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeStateAttribute : Attribute;
