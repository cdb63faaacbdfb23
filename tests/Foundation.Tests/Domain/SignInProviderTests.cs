/*
 * Checks how the guest, Facebook and Google providers sign a user in, link accounts, give up and
 * build login requests. Phone plays the device's sign-in services and notes the calls it gets, so
 * a test can compare their exact order. Sign-ins run on the client's loop, and FirebaseService
 * must be initialised before them, which the constructor does. Because that service is shared by
 * the process, the last test checks that two clients still keep separate users.
 */
using Foundation.Domain.Login;
using Foundation.Domain.Login.Providers;
using Foundation.Tests.Kit;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.SignIn;

namespace Foundation.Tests.Domain;

public sealed class SignInProviderTests : IDisposable
{
    private readonly Phone _phone = new();
    private readonly BareClient _client;
    private readonly Dictionary<AccountType, IAuthenticationProvider> _providers;

    public SignInProviderTests()
    {
        _client = new BareClient(
            replace: services => services.AddSingleton<IFacebookLogin>(_phone).AddSingleton<IPlayGamesSignIn>(_phone),
            identity: _phone);
        // A constructor cannot await, so this blocks. Nothing steps the loop meanwhile, so the
        // initialisation has to finish without needing further frames.
        _client.Loop.Run(FirebaseService.InitializeFirebase).GetAwaiter().GetResult();
        _providers = _client.Get<IAuthenticationProviderBuilder>().Build();
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The calls cover three sign-ins: the guest, then the same service twice. The second Facebook
    /// round adds nothing, as the phone is logged in and the account linked. The second Google
    /// round asks for access again but does not link again.
    /// </summary>
    [Theory]
    [InlineData(AccountType.Facebook, "anonymous, initialize, dialog public_profile email, link facebook")]
    [InlineData(AccountType.GoogleId, "anonymous, activate, access, link playgames, access")]
    public async Task A_guest_keeps_their_user_and_is_linked_only_once(AccountType type, string calls)
    {
        var guest = await SignIn(AccountType.Guest);

        var first = await SignIn(type);
        var second = await SignIn(type);

        Assert.Equal((guest!.UserId, guest.UserId), (first!.UserId, second!.UserId));
        Assert.Equal(calls, string.Join(", ", _phone.Calls));
        // "proof" is what Phone hands out as access token and as server code; such values must not
        // reach the log.
        Assert.DoesNotContain("proof", _client.LogText);
    }

    [Fact]
    public async Task Without_a_signed_in_user_the_credential_signs_in_and_fills_the_request()
    {
        var user = await SignIn(AccountType.GoogleId);

        var request =
            Assert.IsType<LoginWithGoogleRequest>(await _providers[AccountType.GoogleId].CreateLoginRequestAsync(user, default));

        // With no current user the credential itself signs in. Phone builds the id from the
        // provider, so "playgames" becomes "playgames-user"; had a guest been linked, the id would
        // be "anonymous-user".
        Assert.Equal(
            ("playgames-user", "ada@example.org", "id-token"), (request.GoogleId, request.GoogleEmail, request.GoogleToken));
        Assert.Equal(
            (ClientPlatformType.Android, "0.0.0-0", 2),
            (request.ClientPlatformType, request.ClientVersion, request.LanguageCode.Length));
    }

    [Theory]
    [InlineData(AccountType.Facebook)]
    [InlineData(AccountType.GoogleId)]
    public async Task A_declined_sign_in_yields_no_user_and_no_request(AccountType type)
    {
        _phone.Declines = true;

        Assert.Null(await SignIn(type));
        Assert.Null(_phone.CurrentUser);
        // Without a user no request can be built: the provider throws instead of returning null.
        await Assert.ThrowsAsync<InvalidOperationException>(() => _providers[type].CreateLoginRequestAsync(null, default));
    }

    [Fact]
    public async Task Giving_up_ends_an_open_dialog_at_once_and_its_late_answer_changes_nothing()
    {
        using var cancellation = new CancellationTokenSource();
        // The dialog now stays open after the request, so the sign-in is still waiting when it is
        // cancelled. Facebook's hide callback has stopped the game by then, which shows as a time
        // scale of 0.
        _phone.KeepsDialogOpen = true;
        var signIn = _client.Loop.Run(() => _providers[AccountType.Facebook].RegisterAsync(cancellation.Token));
        Assert.Equal(0, _client.Loop.TimeScale);

        _client.Loop.Run(cancellation.Cancel);
        await _client.Until(() => signIn.IsCanceled);
        // The late answer is a successful one. It has to set the time running again, but must not
        // sign anyone in, since the caller has already given up.
        _client.Loop.Run(_phone.CloseDialog!);

        Assert.Equal(1, _client.Loop.TimeScale);
        Assert.Null(_phone.CurrentUser);
    }

    // The service is set once for the process; what it knows of the user is the device's, that is each client's own.
    [Fact]
    public async Task A_second_client_finds_the_service_made_and_signs_in_on_its_own_device()
    {
        var auth = FirebaseService.Auth;
        // This client is given no Phone, so its guest comes from its own identity service and has
        // another id.
        using var other = new BareClient();
        await other.Finished(FirebaseService.InitializeFirebase);
        var otherProviders = other.Get<IAuthenticationProviderBuilder>().Build();
        var otherGuest = await await other.Finished(() => otherProviders[AccountType.Guest].RegisterAsync(default));

        var guest = await SignIn(AccountType.Guest);

        Assert.Same(auth, FirebaseService.Auth);
        Assert.Equal("anonymous-user", guest!.UserId);
        Assert.NotEqual(guest.UserId, otherGuest!.UserId);
        // One shared Auth object answers for both clients, so the user is read inside the other
        // client's loop. It must still be that client's guest, although the first client has
        // signed in since.
        Assert.Equal(otherGuest.UserId, other.Loop.Run(() => FirebaseService.Auth!.CurrentUser?.UserId));
    }

    /// <summary>
    /// Finished gives back the task that RegisterAsync returned, so the second await is the one
    /// that yields the user or throws its exception.
    /// </summary>
    private async Task<IAuthUser?> SignIn(AccountType type) =>
        await await _client.Finished(() => _providers[type].RegisterAsync(default));

    /// <summary>The three sign-in services as a phone has them.</summary>
    private sealed class Phone : IIdentityService, IFacebookLogin, IPlayGamesSignIn
    {
        /// <summary>
        /// Null until Initialize has been called, which is also how IsInitialized is known.
        /// </summary>
        private Action<bool>? _onGameShown;

        public List<string> Calls { get; } = [];
        public bool Declines { get; set; }
        public bool KeepsDialogOpen { get; set; }
        public Action? CloseDialog { get; private set; }
        public IIdentityUser? CurrentUser { get; private set; }
        public bool IsInitialized => _onGameShown is not null;
        public bool IsLoggedIn => AccessToken is not null;
        public string? AccessToken { get; private set; }

        public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

        public Task<IIdentityUser> SignInAnonymouslyAsync() => SignInAs("anonymous");

        public Task<IIdentityUser> SignInAsync(IdentityCredential credential) => SignInAs(credential.ProviderId);

        public IdentityCredential? GetCredential(string providerId, string? proof) =>
            proof is null ? null : new(providerId, proof);

        public void SignOut() => CurrentUser = null;

        public void Initialize(Action onInitialized, Action<bool> onGameShown)
        {
            Calls.Add("initialize");
            _onGameShown = onGameShown;
            onInitialized();
        }

        public void ActivateApp()
        {
        }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> onResult)
        {
            Calls.Add($"dialog {string.Join(' ', permissions)}");
            // Reports the game as hidden while the dialog is open. Initialize must have come
            // first, since it supplies this callback.
            _onGameShown!(false);
            // Declines is read when the dialog closes, not when it opens. The token is set before
            // onResult is called, so the receiver of the result can already read it.
            CloseDialog = () =>
            {
                _onGameShown(true);
                AccessToken = Declines ? null : "proof";
                onResult(new FacebookLoginResult(Declines ? "declined" : null));
            };
            if (!KeepsDialogOpen)
                CloseDialog();
        }

        public void LogOut() => AccessToken = null;

        public void Activate() => Calls.Add("activate");

        public void Authenticate(Action<SignInStatus> onStatus) =>
            onStatus(Declines ? SignInStatus.Canceled : SignInStatus.Success);

        public void RequestServerSideAccess(Action<string?> onAuthCode)
        {
            Calls.Add("access");
            onAuthCode("proof");
        }

        private Task<IIdentityUser> SignInAs(string provider)
        {
            Calls.Add(provider);
            // The new user replaces the current one and has no links yet, so signing in by
            // credential loses a guest's id, while LinkAsync keeps it.
            return Task.FromResult(CurrentUser = new User($"{provider}-user", Calls));
        }

        /// <summary>
        /// Shares the phone's list of calls, so that a link appears in order among the other calls.
        /// </summary>
        private sealed class User(string id, List<string> calls) : IIdentityUser
        {
            private readonly List<string> _providers = [];

            public string UserId => id;
            public string Email => "ada@example.org";
            public string DisplayName => "Ada";
            public bool IsValid => true;
            public IReadOnlyCollection<string> LinkedProviderIds => _providers;

            public Task<string> GetIdTokenAsync() => Task.FromResult("id-token");

            public Task<IIdentityUser> LinkAsync(IdentityCredential credential)
            {
                calls.Add($"link {credential.ProviderId}");
                // LinkedProviderIds shows this entry from now on, which lets a provider see that
                // the account is already linked.
                _providers.Add(credential.ProviderId);
                return Task.FromResult<IIdentityUser>(this);
            }
        }
    }
}
