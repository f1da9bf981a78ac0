namespace Yearbook.Game.Ads;

public sealed partial class CPManager
{
    /// <summary>One promotable game of the file, matched by field name.</summary>
    public sealed class CP
    {
        /// <summary>Display name.</summary>
        public string? gameName;

        /// <summary>Address of the small panel's picture.</summary>
        public string? smallCpLink;

        /// <summary>Address of the large panel's picture.</summary>
        public string? largeCpLink;

        /// <summary>The game's package name.</summary>
        public string? bundleID;
    }

    /// <summary>The file's top level.</summary>
    public sealed class AllData
    {
        /// <summary>The promotable games.</summary>
        public List<CP>? cp;

        /// <summary>The selection table: the "cp" index each promoting game reads from its slot.</summary>
        public List<int>? CPIndex;
    }
}
