using System.Text;
using Vantri.Backend;
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Stands in for the phone's text messages by looking into the bundled services' inbox.</summary>
public sealed class TextMessages(BackendClient backend) : Manager
{
    // Longer than a toast, so that the first look does not put the banner under the one that announces the code.
    const float Interval = 1.3f;
    const int MaxLooks = 20, MaxBytes = 1024;

    readonly MessageBanner banner = UiHandler.inst.ToastLayer.Add(new MessageBanner());

    /// <summary>Shows the number's latest text. Call it once the backend has sent one, or an older one would show.</summary>
    public void Expect(string mobile)
    {
        Dismiss();
        Run(Look(mobile));
    }

    public void Dismiss()
    {
        StopRoutines();
        banner.Lift();
    }

    IEnumerable<Wait> Look(string mobile)
    {
        for (var look = 0; look < MaxLooks; look++)
        {
            yield return Wait.Seconds(Interval);
            var sent = Device.Platform.Web.Send(backend.Wire.Inbox(mobile) with { MaxReplyBytes = MaxBytes });
            yield return Wait.Until(() => sent.IsCompleted);
            if (sent.Result.Status != 200) continue;

            banner.Drop(Encoding.UTF8.GetString(sent.Result.Body));
            SoundManager.inst.PlayAlongside(Clip.turnNotifClip);
            yield break;
        }
    }
}
