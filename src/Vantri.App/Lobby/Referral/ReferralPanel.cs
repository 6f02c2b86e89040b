/*
 * Shows the referral code, buttons to copy or share it, reward totals and the invited friends. All
 * data arrives through Show, which replaces the texts and the list in one go; the constructor and
 * the PlayerForgotten handler call it with empty data. The rows share one PictureShelf, so a
 * friend's picture that was fetched once can be shown again without another fetch. Copying and
 * sharing are left to UiHandler.
 */
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Lobby;

/// <summary>The player's referral code, the ways to pass it on, and the friends who have used it.</summary>
public sealed class ReferralPanel : TabPage
{
    /// <summary>
    /// Inner is the width left inside a panel padded by one gap on each side; InnerHalf lets two
    /// buttons and the gap between them fill it.
    /// </summary>
    const float Inner = Theme.Content - 2 * Theme.Gap, InnerHalf = (Inner - Theme.Gap) / 2;

    readonly PictureShelf pictures = PictureShelf.OfPlayers();
    readonly Label referralCode = new(style: Theme.Title.Left.In(Theme.Gold), width: 640);
    readonly Label totalRewardEarned = Banner.Line("");
    readonly Stat invited = Figures.Of("Invited"), deposits = Figures.Of("Deposits"), playRewards = Figures.Of("Play Reward");
    readonly RowList<InvitedUsers> list;

    public ReferralPanel(UiHandler ui) : base(ui, "Refer a friend", NavigationBar.Tab.Refer)
    {
        // The list is five rows high, 5 × 148 = 740 units; further friends are reached by
        // scrolling.
        list = new RowList<InvitedUsers>(Width, 5 * FriendRow.Pitch, FriendRow.Pitch, () => new FriendRow(pictures))
        {
            EmptyState = new Notice(Icons.Users, "No friends yet", "Friends who sign up with your code are listed here."),
        };
        Body(
            new Banner(LobbyArt.ReferralBanner, new Label("Play together", Theme.Title), totalRewardEarned),
            new Column(Theme.Gap, Theme.Gap, skin: Theme.Panel)
            {
                new Row(Theme.Gap, Theme.Gap, skin: Theme.Well, width: Inner)
                {
                    new Column(-4, align: Align.Start) { new Label("YOUR REFERRAL CODE", Theme.Caption.Bold), referralCode },
                    new Button("Copy", Theme.Primary.Sized(240, 96), LobbyIcons.Copy)
                    {
                        Tapped = () => ui.OnCopyBtnClicked(referralCode.Text),
                    },
                },
                new Row(Theme.Gap)
                {
                    new Button("WhatsApp", Theme.Positive.Sized(InnerHalf, 104), Icons.ChatOn) { Tapped = ui.ShareOnWhatsApp },
                    new Button("Share", Theme.Secondary.Sized(InnerHalf, 104), LobbyIcons.Share) { Tapped = ui.ShareApp },
                },
            },
            new Figures(invited, deposits, playRewards),
            list);
        // Gives the labels their formatted empty values before any reply. Show reads the list's
        // Count, so a new RefferalData must come with a list that is not null.
        Show(new RefferalData());
        // Wipes the code, totals, friends and remembered pictures, so that the next player does
        // not see them.
        ui.PlayerForgotten += () => Show(new RefferalData());
    }

    public void Show(RefferalData referrals)
    {
        referralCode.Text = referrals.referral_code;
        totalRewardEarned.Text = $"Total rewards earned: {Money.Rupees(referrals.total_reward_earn)}";
        // Counted from the list itself, so it agrees with the rows below.
        invited.Value.Text = $"{referrals.invitedUsersList.Count}";
        deposits.Value.Text = Money.Rupees(referrals.total_deposit);
        playRewards.Value.Text = Money.Rupees(referrals.total_play_reward);
        // The shelf goes by address, so a new picture at an old address would otherwise stay
        // unseen. Clearing comes before the refill because filling the rows reads the shelf.
        pictures.Clear();
        list.Refill(referrals.invitedUsersList);
    }

    sealed class FriendRow : ListRow<InvitedUsers>
    {
        public const float Pitch = 148;

        readonly PictureShelf pictures;
        readonly Portrait portrait = new(96);
        readonly Label name = new(style: Theme.Body.Bold.Left, width: 560);
        readonly Label mobile = new(style: Theme.Body.Right.In(Theme.Muted), width: 240);

        public FriendRow(PictureShelf pictures) : base(Theme.Content, Pitch - Theme.Snug, Theme.Panel)
        {
            this.pictures = pictures;
            Add(new Row(Theme.Gap) { portrait, name, mobile });
        }

        public override void Show(InvitedUsers friend)
        {
            (name.Text, mobile.Text) = (friend.username, friend.mobile_number);
            // Shows the remembered picture or the dummy at once, and fetches only after the row
            // has kept this friend for 0.1 seconds.
            pictures.Fill(portrait, friend.profile_image);
        }
    }
}
