namespace Korvessa.Engine.Content;

/// <summary>The string field names a sprite of the atlases; the content check proves it exists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteNameAttribute : Attribute;

/// <summary>The string field names a sound (sounds/&lt;name&gt;.wav); the content check proves it exists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SoundNameAttribute : Attribute;

/// <summary>The string field names a template of the resource store; the content check proves it exists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateNameAttribute : Attribute;

/// <summary>The string field names a scene; the content check proves it exists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>
/// The string field names an operation ("Component.Method" or "Method") called on the object given by
/// the field <see cref="TargetField"/> or, when that is empty, on the nearest ancestor that has the
/// component. The content check proves the operation exists.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OperationNameAttribute(string targetField) : Attribute
{
    public string TargetField { get; } = targetField;
}
