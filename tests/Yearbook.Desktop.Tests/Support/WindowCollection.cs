namespace Yearbook.Desktop.Tests.Support;

/// <summary>Tests that share the one window run one after another.</summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;
