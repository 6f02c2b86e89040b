namespace Vantri.Protocol;

/// <summary>The reply to "cms_page".</summary>
public sealed record CMS : Reply<CMS_Data>;

/// <summary>An information page; the text is HTML.</summary>
public sealed record CMS_Data
{
    public int id { get; init; }
    public string page_name { get; init; } = "";
    public string text { get; init; } = "";
}

/// <summary>The reply to "FAQ_detail".</summary>
public sealed record Help : Reply<List<HelpData>>;

/// <summary>One question of the help page.</summary>
public sealed record HelpData
{
    public int id { get; init; }
    public string question { get; init; } = "";
    public string answer { get; init; } = "";
}
