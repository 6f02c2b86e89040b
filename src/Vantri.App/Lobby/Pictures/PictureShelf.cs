namespace Vantri.Lobby;

/// <summary>The pictures of a long list's rows. It fetches only for rows that stay in view, and remembers the latest.</summary>
/// <param name="fetch">Hands over the picture at an address or a path, if there is one.</param>
sealed class PictureShelf(Func<string, Action<Art>, Routine> fetch)
{
    const int Capacity = 96;
    const float SettleSeconds = 0.1f;

    readonly OrderedDictionary<string, Art> kept = [];

    /// <summary>A shelf of players' pictures, by their addresses.</summary>
    public static PictureShelf OfPlayers() => new(UiHandler.inst.DownloadImage);

    /// <summary>Takes over the frame's routines: a frame that is reused never gets the picture of its last row.</summary>
    public void Fill(Node frame, string key, Action<Art?> show)
    {
        frame.StopRoutines();
        show(kept.GetValueOrDefault(key));
        if (!kept.ContainsKey(key)) frame.Run(FetchOnceSettled(key, show));
    }

    public void Fill(Portrait portrait, string url) => Fill(portrait, url, art => portrait.Art = art ?? Portrait.dummyPic);

    public void Clear() => kept.Clear();

    IEnumerable<Wait> FetchOnceSettled(string key, Action<Art?> show)
    {
        yield return Wait.Seconds(SettleSeconds);
        yield return fetch(key, picture =>
        {
            if (kept.Count == Capacity) kept.RemoveAt(0);
            kept[key] = picture;
        });
        show(kept.GetValueOrDefault(key));
    }
}
