namespace Yearbook.Platform;

/// <summary>A key or value the preference store cannot keep.</summary>
public sealed class PreferenceStoreException(string message) : Exception(message);
