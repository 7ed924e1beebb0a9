namespace Tavolen.Platform.Services.CloudSave;

/// <summary>The cloud copy could not be read or written; nothing can be said about what it holds.</summary>
public sealed class CloudSaveException(string message, Exception? inner = null) : Exception(message, inner);
