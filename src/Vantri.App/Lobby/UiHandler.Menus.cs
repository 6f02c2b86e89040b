/*
 * Keeps one instance of each lobby page and turns button taps into backend requests or page
 * openings. A page property builds its page on the first read, adds it to mainCanvas and returns
 * the same page from then on. Handlers that need backend data only start a request through
 * ApiHandler; editing the profile, choosing an avatar and copying a code are dealt with here.
 */
using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Lobby;

// The lobby's pages, each built when it is first needed, and the buttons that lead to them.
public sealed partial class UiHandler
{
    /// <summary>
    /// Any read builds the page, even one meant as a check. DisableAllPanels therefore walks
    /// mainCanvas's children, which closes the built pages without creating the rest. The backing
    /// field is set only after the constructor returns, so a page must not read its own property
    /// while it is being built.
    /// </summary>
    public WalletPanel walletPanel => field ??= mainCanvas.Add(new WalletPanel(this));

    public AddPayment addCashPanel => field ??= mainCanvas.Add(new AddPayment(this));

    public PaymentMethodPanel paymentMethodPanel => field ??= mainCanvas.Add(new PaymentMethodPanel());

    public WithdrawPanel withdrawPanel => field ??= mainCanvas.Add(new WithdrawPanel());

    public TransactionHistoryPanel transactionHistoryPanel => field ??= mainCanvas.Add(new TransactionHistoryPanel(this));

    public MyAccountPanel myAccountPanel => field ??= mainCanvas.Add(new MyAccountPanel(this));

    public EditProfilePanel editProfilePanel => field ??= mainCanvas.Add(new EditProfilePanel());

    public GameHistoryPanel gameHistoryPanel => field ??= mainCanvas.Add(new GameHistoryPanel());

    public TopListPanel topListPanel => field ??= mainCanvas.Add(new TopListPanel(this));

    public ReferralPanel refferalPanel => field ??= mainCanvas.Add(new ReferralPanel(this));

    public DailyRewardPanel dailyRewardPanel => field ??= mainCanvas.Add(new DailyRewardPanel(this));

    public SettingPanel settingPanel => field ??= mainCanvas.Add(new SettingPanel(this));

    public InformationPanel informationPanel => field ??= mainCanvas.Add(new InformationPanel());

    public HelpPanel HelpPanel => field ??= mainCanvas.Add(new HelpPanel(this));

    public ContactUsPanel contactUsPanel => field ??= mainCanvas.Add(new ContactUsPanel(this));

    public AvatarMaker Avatr_Panel => field ??= mainCanvas.Add(new AvatarMaker(this));

    public GalleryPicker galleryPicker => field ??= mainCanvas.Add(new GalleryPicker());

    static ApiHandler Api => ApiHandler.inst;

    public void walleteClicked() => Api.walleteHistoryApi();

    public void CmsPages(string name) => Api.CmsPagesData(name);

    public void HelpBtnClicked() => Api.Helpapi();

    public void OnMyAccountBtnClicked() => Api.MyAccountApi();

    public void OnReferralBtnClicked() => Api.ReferralApi();

    /// <summary>
    /// The type is passed on unchanged: the wallet sends "All", the history page its tab captions.
    /// </summary>
    public void OnTransactionHistoryBtnClicked(string type) => Api.TransactionHistoryApi(type);

    public void OnGameHistoryBtnClicked() => Api.GameHistoryApi();

    public void OnTopListBtnClicked() => Api.LeaderboardApi(GameNames.TimerLudo);

    public void OnEditProfileBtnClicked()
    {
        // Filled from the store before the page takes My account's place, so it opens with the
        // values last saved.
        editProfilePanel.Show(Store.Text("username"), Store.Text("Login"));
        editProfilePanel.OpenInPlaceOf(myAccountPanel);
    }

    public void ClickOn_SelectAvtar() => Avatr_Panel.Open();

    public void OnCopyBtnClicked(string code)
    {
        Scene.Clipboard.Text = code;
        Toast.Show("Code copied!");
    }
}
