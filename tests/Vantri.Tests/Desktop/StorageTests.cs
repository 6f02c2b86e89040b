/*
 * Exercises stored settings, the profile lock and protected secrets in a real folder. Open and
 * Secrets build a new object over that folder on each call, so a value written through one and
 * read through the next must have come from the disk. The journal collects what the store logs.
 */
using System.Text;
using Vantri.Desktop;
using Vantri.Harness;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Stored settings and protected storage on a real disk.</summary>
public sealed class StorageTests : IDisposable
{
    readonly DataFolder folder = new();
    readonly Journal journal = new(() => 0);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_change_of_a_setting_is_there_at_the_next_start()
    {
        var store = Open();
        store.Set("name", "आशा");
        store.Set("Sound", 0);
        store.Set("room", "a");
        store.Delete("room");
        Assert.Equal(("आशा", 0, false), (Open().Text("name"), Open().Number("Sound", absent: 1), Open().Has("room")));

        store.DeleteAll();
        Assert.Equal(1, Open().Number("Sound", absent: 1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Login\":\"98")]
    [InlineData("[1]")]
    public void An_unreadable_store_is_set_aside_with_a_line_in_the_log(string content)
    {
        File.WriteAllText(folder["store.json"], content);

        Open().Set("Sound", 1);

        // The cases are an empty file, JSON cut off in the middle and JSON that is not an object.
        // The old text is kept beside the new store, and the single log line shows that the second
        // Open finds nothing wrong.
        Assert.Equal((1, content), (Open().Number("Sound"), File.ReadAllText(folder["store.json.unreadable"])));
        Assert.Single(journal.Lines);
    }

    [Fact]
    public void Only_the_first_open_window_of_a_player_holds_its_lock_and_it_is_free_again_once_that_window_ends()
    {
        var profile = new Folder(folder.Root);
        // Both locks are disposed at the end of the block, the second before the first, so the
        // next one finds the profile free.
        using (var first = new ProfileLock(profile))
        using (var second = new ProfileLock(profile))
        {
            Assert.Equal((false, true), (first.HeldElsewhere, second.HeldElsewhere));
        }

        using var next = new ProfileLock(profile);
        Assert.False(next.HeldElsewhere);
    }

    [Fact]
    public void A_secret_is_never_on_disk_in_the_clear_and_only_its_owner_can_read_it_or_its_key()
    {
        var token = "a-session-token"u8.ToArray();
        Secrets().Write("token", token);

        Assert.Equal(token, Secrets().Read("token"));
        Assert.NotEmpty(Directory.GetFiles(folder["keys"]));
        Assert.All(Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories), file =>
        {
            // Latin-1 turns each byte into one character, so the search finds the token's ASCII
            // bytes anywhere in a binary file.
            Assert.DoesNotContain("a-session-token", Encoding.Latin1.GetString(File.ReadAllBytes(file)));
            folder.AssertOwnerOnly(file);
        });

        // Once the keys are gone the stored secret can't be decrypted, and Read answers null
        // instead of throwing.
        Directory.Delete(folder["keys"], recursive: true);
        Assert.Null(Secrets().Read("token"));
    }

    SettingsStore Open() => new(new Folder(folder.Root), journal.CreateLogger("store"));

    ProtectedFolder Secrets() => new(new Folder(folder.Root));
}
