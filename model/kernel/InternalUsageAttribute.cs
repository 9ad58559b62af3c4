namespace Veltrane.Model.Kernel;

/// <summary>Marks a public member that is meant for the model's own use.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class InternalUsageAttribute : Attribute;
