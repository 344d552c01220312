/*
 * Drives the server's account service by calling its request handler directly with form bodies and
 * checking the result codes, tokens and held-back answers that come out. Time is a clock that the
 * tests move by hand, so a pause is proved by an answer that stays out until the clock has passed
 * it, while real timeouts only stop a hung test. The limits under test come from the settings, and
 * a test that needs others, or files on disk, restarts the server before it makes any account.
 * Tests of password hashing hand the server a gate, HeldHashes, that stops hashes where they
 * begin; it must be closed only after the accounts are made, and opened again before their answers
 * are awaited.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Sixfold.Server.Tests;

public class AccountTests : ServerTest
{
    /// <summary>
    /// The guest's name and password appear twice: as a login of their own here, and below as the
    /// old_ fields with which a bind names the account it takes over.
    /// </summary>
    const string Guest = "username=zh1234567&password=mm1234567";
    const string FromGuest = "&old_username=zh1234567&old_password=mm1234567";
    const string Ann = "username=ann&password=starlight";
    const string AnnsMail = "&mail=ann%40example.org";

    /// <summary>
    /// The cast throws when the answer has no "res", so an answer of another shape fails the test
    /// instead of passing for a code.
    /// </summary>
    int Code(string path, string form) => (int)CallAccounts(path, form)["res"]!;

    /// <summary>
    /// The task is handed back unawaited, so that a test can have many calls out at once and look
    /// at them before they are answered.
    /// </summary>
    Task<WebAnswer> Call(string path, string form) =>
        Server.HandleAsync(Settings.Address.Port(ServiceKind.Account), path, Encoding.UTF8.GetBytes(form));

    /// <summary>
    /// Name and password go into the form as they are, without percent-encoding, so one that held
    /// &amp; or + would reach the server changed.
    /// </summary>
    Task<WebAnswer> LogInAs(string name, string password) => Call("login", $"username={name}&password={password}");

    /// <summary>
    /// The game's port takes the message number as its path and an encrypted body, built by hand
    /// here so that the answer can be watched while the server holds it back.
    /// </summary>
    Task<WebAnswer> GameLogInAsync(SavedAccount account) =>
        Server.HandleAsync(
            Settings.Address.Port(ServiceKind.Game),
            $"/{(int)CMSG_CLIENT_LOGIN}",
            new encrypt_des(Settings.Cipher).encode(Wire.Write(Peer.LoginRequest(account)))
        );

    /// <summary>The answer, which comes only once the clock has moved on by the pause.</summary>
    async Task<byte[]> HeldBody(Task<WebAnswer> answer, TimeSpan pause)
    {
        // With no pause the clock is not touched at all, so the answer has to come without any
        // time passing on it.
        if (pause > TimeSpan.Zero)
        {
            // A pause of 8 s is walked as 7.999 s and then 0.001 s, which pins its length to the
            // millisecond: an answer at the first stop came too early, and one missing after the
            // second came too late.
            Clock.Advance(pause - TimeSpan.FromMilliseconds(1));
            // These are 20 ms of real time, giving an answer that was wrongly let go the chance to
            // arrive and be caught.
            Assert.False(answer.Wait(20), $"answered before {pause}");
            Clock.Advance(TimeSpan.FromMilliseconds(1));
        }
        // The ten seconds are real ones, not the test clock's, so a call that is never answered
        // fails here.
        return (await answer.WaitAsync(TimeSpan.FromSeconds(10))).Body;
    }

    /// <summary>The code of an answer that comes only once the clock has moved on by the pause.</summary>
    async Task<int> Held(Task<WebAnswer> answer, TimeSpan pause) =>
        (int)JsonNode.Parse(await HeldBody(answer, pause))!["res"]!;

    /// <summary>
    /// A body that does not parse as a reply becomes int.MinValue, which matches none of the
    /// statuses expected here, so the assertion fails rather than the parsing.
    /// </summary>
    async Task<int> HeldStatus(Task<WebAnswer> answer, TimeSpan pause) =>
        Reply.TryParse(await HeldBody(answer, pause), out var reply) ? reply.Status : int.MinValue;

    int GameLogin(SavedAccount account) =>
        Peer.Post(Server, CMSG_CLIENT_LOGIN, Wire.Write(Peer.LoginRequest(account))).Status;

    /// <summary>
    /// The token is taken once at registration and compared again after the bind and the password
    /// change, and the player's Guid likewise, so the test fails if either step makes a new account
    /// instead of changing the guest's.
    /// </summary>
    [Fact]
    public void A_guest_keeps_token_and_player_through_binding_and_a_new_password()
    {
        // An account that has registered but never entered the game has no characters, hence the
        // empty list; the same query at the end finds the one made by the login below.
        var token = (string)CallAccounts("reg", Guest)["token"]!;
        Assert.Equal("[]", Post(ServiceKind.Storage, "get", $"token={token}"));
        // The name is left empty, so the token and password alone must find the account.
        var guest = LogIn(new SavedAccount("", "mm1234567", token, 0));
        Assert.Equal(0, (int)CallAccounts("login", Guest)["is_reg"]!);

        // Each + decodes to a space, so the mail address arrives with blanks around it and must
        // still be accepted.
        Assert.Equal(1, Code("bind", Ann + "&mail=+ann%40example.org+" + FromGuest));
        Assert.Equal(0, Code("chpwd", "username=ann&old_password=starlight&password=moonlight"));

        // The name was bound as "ann" and is asked for as "ANN": names match whatever their case,
        // while the theory below shows that passwords do not.
        var login = CallAccounts("login", "username=ANN&password=moonlight");
        Assert.Equal((0, 1, token), ((int)login["res"]!, (int)login["is_reg"]!, (string)login["token"]!));
        // The game's own login must follow the password change too: the old password is refused
        // there, and the new one leads to the same player.
        Assert.Equal((int)ERROR_PASSWORD, GameLogin(guest.Account));
        Assert.Equal(guest.Guid, LogIn(guest.Account with { Password = "moonlight" }).Guid);
        Assert.Equal("""[{"serverid":"1","level":1}]""", Post(ServiceKind.Storage, "get", $"token={token}"));
    }

    /// <summary>
    /// A code has a meaning only together with its path: -4 is a wrong or missing password for
    /// login, a malformed address for bind and a wrong old password for chpwd. Each row breaks one
    /// thing, so that the code can be laid to it.
    /// </summary>
    [Theory]
    [InlineData("reg", Guest, -1)]
    [InlineData("reg", "username=x'--&password=starlight", -2)]
    [InlineData("reg", "username=null&password=starlight", -2)]
    [InlineData("reg", "username=bob&password=short", -3)]
    [InlineData("login", "username=bob&password=starlight", -1)]
    [InlineData("login", "username=ann&password=Starlight", -4)]
    [InlineData("login", "username=ann", -4)]
    [InlineData("bind", "username=bob&password=starlight&mail=b%40b.org&old_username=nobody", -1)]
    [InlineData("bind", "username=bob&password=&mail=b%40b.org" + FromGuest, -3)]
    [InlineData("bind", "username=bob&password=starlight&mail=bob" + FromGuest, -4)]
    [InlineData("bind", "username=bob&password=starlight" + AnnsMail + FromGuest, -5)]
    [InlineData("bind", "username=bob&password=starlight&mail=b%40b.org&old_username=ann&old_password=x", -6)]
    [InlineData("bind", "username=Ann&password=starlight&mail=b%40b.org" + FromGuest, -7)]
    [InlineData("chpwd", "username=ann&old_password=wrong&password=moonlight", -4)]
    [InlineData("chpwd", "username=ann&old_password=starlight&password=x", -3)]
    [InlineData("recovery", "mail=ann", -4)]
    public void A_bad_call_gets_its_code_and_harms_no_account(string path, string form, int code)
    {
        // A bind without old_ fields makes a new account, so both the guest and ann exist before
        // the bad call, and rows can collide with either one's name or mail.
        Assert.Equal((1, 1), (Code("reg", Guest), Code("bind", Ann + AnnsMail)));

        Assert.Equal(code, Code(path, form));

        // Both accounts still open with their first passwords, so a refused bind or chpwd has
        // changed nothing halfway.
        Assert.Equal((0, 0), (Code("login", Guest), Code("login", Ann)));
    }

    /// <summary>
    /// Each attempt is awaited before the next is sent, so this shows the pauses by themselves:
    /// none for the free attempts, then doubling from one second up to a ceiling of eight.
    /// </summary>
    [Fact]
    public async Task Wrong_passwords_earn_growing_pauses_that_never_keep_the_owner_out()
    {
        Code("reg", Ann);
        for (var wrong = 0; wrong < Settings.FreeWrongPasswords; wrong++)
            Assert.Equal(-4, await Held(LogInAs("ann", "nightfall"), TimeSpan.Zero));

        // The second 8 is the ceiling; without it the list would fit a pause that goes on doubling
        // to 16.
        foreach (var seconds in (int[])[1, 2, 4, 8, 8])
            Assert.Equal(-4, await Held(LogInAs("ann", "nightfall"), TimeSpan.FromSeconds(seconds)));
        // Even the right password waits out the pause already earned, and only then succeeds.
        Assert.Equal(0, await Held(LogInAs("ann", "starlight"), TimeSpan.FromSeconds(8)));

        // The right password forgives the account; a bind's old password counts with the rest.
        Assert.Equal(-4, await Held(LogInAs("ann", "nightfall"), TimeSpan.Zero));
        // This is the second wrong password since the account was forgiven, and the chpwd after it
        // the third. All three come free, and the fourth waits one second, so login, bind and
        // chpwd share one count.
        Assert.Equal(
            -6,
            await Held(Call("bind", Ann + "&mail=b%40b.org&old_username=ann&old_password=x"), TimeSpan.Zero)
        );
        Assert.Equal(-4, await Held(Call("chpwd", "username=ann&old_password=x&password=moonlight"), TimeSpan.Zero));
        Assert.Equal(-4, await Held(LogInAs("ann", "nightfall"), TimeSpan.FromSeconds(1)));
    }

    /// <summary>
    /// Forty logins go out before any is awaited, so they queue for the account's turns. The
    /// expected outcome is a run of -4 for those heard, then -5 for the rest.
    /// </summary>
    [Fact]
    public async Task Guesses_sent_all_at_once_are_heard_in_turn_and_hold_up_no_other_account()
    {
        Code("reg", Ann);
        Code("reg", "username=bob&password=moonlight");

        // The right password hides among a stranger's guesses, all sent at the same moment.
        var guesses = Enumerable.Range(0, 40).Select(n => LogInAs("ann", n == 30 ? "starlight" : $"guess{n}")).ToList();
        // The clock has not moved since the guesses were sent, so bob's answer shows that the
        // queue belongs to one account and not to the server.
        Assert.Equal(0, await Held(LogInAs("bob", "moonlight"), TimeSpan.Zero));
        for (var second = 0; second < 60; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
        var codes = await Task.WhenAll(guesses).WaitAsync(TimeSpan.FromSeconds(10));

        // Those that were heard were wrong; the rest, the right one among them, are told to try again later.
        var said = codes.Select(answer => (int)JsonNode.Parse(answer.Body)!["res"]!).ToList();
        // Sorted and reversed, the distinct codes must be exactly -4 and -5: some guesses were
        // heard, some were turned away, and no 0 slipped through.
        Assert.Equal([-4, -5], said.Distinct().Order().Reverse());
        Assert.Equal(-5, said[30]);
        // Past the leading -4s everything must be -5, so turns were given in the order of asking
        // and no later guess overtook an earlier one.
        Assert.All(said.SkipWhile(code => code == -4), code => Assert.Equal(-5, code));
        // The minute has outlasted the pauses that the guesses earned, so the owner is heard
        // without the clock moving.
        Assert.Equal(0, await Held(LogInAs("ann", "starlight"), TimeSpan.Zero));
    }

    /// <summary>
    /// Works on the turn counter itself, without server or hashing: Turn gives a task that ends in
    /// true for a caller who is heard and false for one turned away, and Heard reports how the
    /// password turned out.
    /// </summary>
    [Fact]
    public async Task An_account_has_a_few_dozen_checks_a_minute_whoever_asks_and_however_often()
    {
        var guesses = new WrongPasswords(Clock, Settings.FreeWrongPasswords);
        List<Task<bool>> turns = [];
        for (var second = 0; second < 60; second++)
        {
            // Fifty callers a second make 3000 in the minute, and no result is reported for
            // account 1, so the turns must be rationed from the asking alone.
            turns.AddRange(Enumerable.Range(0, 50).Select(_ => guesses.Turn(1)));
            Assert.True(guesses.Turn(2).IsCompletedSuccessfully, "another account waited");
            guesses.Heard(2, right: true);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }
        var heard = turns.Count(turn => turn.IsCompletedSuccessfully && turn.Result);

        // Of the 3000, at most 24 may be heard, and at least three beyond the free ones, so the
        // limit neither lets a flood through nor shuts the account altogether.
        Assert.InRange(heard, Settings.FreeWrongPasswords + 3, 24);

        // Each turn waited no longer than a client does; the turns handed out keep their places after a right password.
        Clock.Advance(WrongPasswords.LongestWait);
        Assert.All(turns, turn => Assert.True(turn.IsCompleted));
        guesses.Heard(1, right: true);
        Assert.True((await guesses.Turn(1).WaitAsync(TimeSpan.FromSeconds(10))));
    }

    /// <summary>
    /// Logins by name alone and logins that carry the right token wait in separate queues, so the
    /// flood in the first must leave the second empty.
    /// </summary>
    [Fact]
    public async Task Guesses_at_the_name_alone_never_turn_away_a_login_that_carries_the_account_s_token()
    {
        var account = Server.Saves.Create(Save.New);
        var token = $"&token={account.Token}";

        // A stranger who has only the name guesses for a minute, far more than can be heard.
        var guesses = Enumerable.Range(0, 600).Select(n => LogInAs(account.Name, $"guess{n}")).ToList();
        var (byName, withToken) = (
            LogInAs(account.Name, account.Password),
            Call("login", $"username={account.Name}&password={account.Password}{token}")
        );
        // The refusal comes at once, with the clock standing still: the queue by name is already
        // longer than a client would wait.
        Assert.Equal(-5, await Held(byName, TimeSpan.Zero));
        Assert.Equal(0, await Held(withToken, TimeSpan.Zero));
        Assert.Equal(0, await HeldStatus(GameLogInAsync(account), TimeSpan.Zero));

        // A wrong token counts with the guesses by name; guesses that carry the token have turns of their own.
        Assert.Equal(
            -5,
            await Held(Call("login", $"username={account.Name}&password={account.Password}&token=00"), TimeSpan.Zero)
        );
        var wrong = account with { Password = "not the password" };
        // The count of wrong passwords under the token starts from nothing despite the 600 guesses
        // by name: the free ones are answered at once, and only then does the right password wait
        // its one second.
        for (var guess = 0; guess < Settings.FreeWrongPasswords; guess++)
            Assert.Equal((int)ERROR_PASSWORD, await HeldStatus(GameLogInAsync(wrong), TimeSpan.Zero));
        Assert.Equal(0, await HeldStatus(GameLogInAsync(account), TimeSpan.FromSeconds(1)));
        // The guesses still queued end only when the clock moves, so it is run on for a minute
        // before they are awaited.
        for (var second = 0; second < 60; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
        await Task.WhenAll(guesses).WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Three limits are met in turn, each with its own code: one address gets five accounts and
    /// then -4, and the full server answers -5 to a registration and -9 to a bind that would make
    /// an account.
    /// </summary>
    [Fact]
    public async Task New_accounts_come_a_few_at_a_time_from_an_address_and_in_all_and_stop_once_the_server_is_full()
    {
        Restart(Settings with { MostAccounts = 20 });
        // The caller's address is passed explicitly here, so that one test can register from many.
        async Task<int> Register(int address, int n) =>
            (int)
                JsonNode.Parse(
                    (
                        await Server.HandleAsync(
                            Settings.Address.Port(ServiceKind.Account),
                            "reg",
                            Encoding.UTF8.GetBytes($"username=new{n}&password=starlight"),
                            new IPAddress([127, 0, 3, (byte)address])
                        )
                    ).Body
                )!["res"]!;

        List<int> fromOne = [];
        for (var n = 0; n < 6; n++)
            fromOne.Add(await Register(1, n));
        Assert.Equal([1, 1, 1, 1, 1, -4], fromOne);

        List<int> fromMany = [];
        // Every request has an address of its own, so the limit per address stays out of the way:
        // 5 accounts plus 15 make the 20 allowed, and the sixteenth request is refused.
        for (var n = 0; n < 16; n++)
            fromMany.Add(await Register(2 + n, 100 + n));
        Assert.Equal([.. Enumerable.Repeat(1, 15), -5], fromMany);
        Assert.Equal(-9, Code("bind", "username=late&password=starlight&mail=late%40example.org"));
        // A full server turns away only new accounts; those it has still log in.
        Assert.Equal(0, Code("login", "username=new0&password=starlight"));
    }

    [Fact]
    public async Task Passwords_are_hashed_a_few_at_a_time_however_many_ask()
    {
        using var held = new HeldHashes(places: 2);
        using var hashing = new Hashing(threads: 2, held.Begin);
        held.Hold();
        // The first two take the places on threads of their own; the rest, asked while those are held, wait for one.
        var first = Enumerable.Range(0, 2).Select(_ => Task.Run(() => hashing.Run(() => 0))).ToList();
        // Both places must be taken before the rest are asked for: one of the rest that found a
        // place free would be held on the test's own thread.
        held.Begun(2);
        var rest = Enumerable.Range(0, 14).Select(_ => hashing.Run(() => 0)).ToList();
        Assert.Equal(2, held.Most);
        Assert.DoesNotContain(rest, waiting => waiting.IsCompleted);

        held.LetGo();
        await Task.WhenAll([.. first, .. rest]);
        // Looked at again after all sixteen have run, as the queued ones might have exceeded the
        // limit only once the gate opened.
        Assert.Equal(2, held.Most);
    }

    [Fact]
    public async Task Right_passwords_of_many_accounts_sent_at_once_are_checked_one_after_another_on_one_hashing_thread()
    {
        using var held = new HeldHashes(places: 1);
        Restart(Settings with { HashingThreads = 1, HashBegins = held.Begin });
        // The accounts are made while the gate is still open, so that no hash needed for making
        // them is held.
        var accounts = Enumerable.Range(0, 8).Select(_ => Server.Saves.Create(Save.New)).ToList();
        held.Hold();
        // On a thread of its own, since the call that takes the hashing place may not return until
        // the gate opens.
        var first = Task.Run(() => LogInAs(accounts[0].Name, accounts[0].Password));
        held.Begun(1);
        // Each of the others has read its account and waits for the hashing thread when the call returns.
        var rest = accounts.Skip(1).Select(account => LogInAs(account.Name, account.Password)).ToList();
        Assert.Equal(1, held.Most);
        Assert.DoesNotContain(rest, waiting => waiting.IsCompleted);

        held.LetGo();
        Assert.All(
            await Task.WhenAll([first, .. rest]),
            login => Assert.Equal(0, (int)JsonNode.Parse(login.Body)!["res"]!)
        );
        Assert.Equal(1, held.Most);
    }

    [Fact]
    public async Task Logins_being_hashed_never_hold_up_the_game()
    {
        using var held = new HeldHashes(places: 2);
        // With no limit on free wrong passwords, the eight wrong logins to one account earn no
        // pauses and wait for nothing but the hashing.
        Restart(Settings with { HashingThreads = 2, FreeWrongPasswords = int.MaxValue, HashBegins = held.Begin });
        Code("reg", Ann);
        var player = LogIn(Save.New);
        held.Hold();
        // Two logins are in their hashes, and six more have taken their turns and wait for a place to be hashed in.
        var hashing = Enumerable.Range(0, 2).Select(_ => Task.Run(() => LogInAs("ann", "nightfall"))).ToList();
        held.Begun(2);
        hashing.AddRange(Enumerable.Range(0, 6).Select(_ => LogInAs("ann", "nightfall")));

        // Were a hash, or the wait for one, under the game's lock, the player would wait until they were let go, and
        // time out here.
        for (var request = 0; request < 5; request++)
            Assert.Equal(0, (await player.SendAsync(CMSG_PLAYER_CHECK).WaitAsync(TimeSpan.FromSeconds(20))).Status);
        // The hashes must still be held at this point, or the five answers above would prove
        // nothing.
        Assert.DoesNotContain(hashing, login => login.IsCompleted);

        held.LetGo();
        Assert.All(await Task.WhenAll(hashing), login => Assert.Equal(-4, (int)JsonNode.Parse(login.Body)!["res"]!));
        Assert.Equal(2, held.Most);
    }

    [Fact]
    public void A_recovery_letter_gives_a_spare_password_for_an_hour()
    {
        // On disk, because the letter is read from the outbox in the server's folder.
        RestartOnDisk();
        Code("bind", Ann + AnnsMail);

        // A second request straight after the first is refused with -3, and Assert.Single below
        // shows that it wrote no second letter.
        Assert.Equal((0, -3), (Code("recovery", AnnsMail), Code("recovery", AnnsMail)));

        var letter = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(Folder, "outbox"))));
        var spare = "username=ann&password=" + Regex.Match(letter, @"the password (\w+)").Groups[1];
        // The spare password works beside the owner's and does not replace it, so a letter asked
        // for by someone else locks nobody out.
        Assert.Equal((0, 0), (Code("login", spare), Code("login", Ann)));
        Clock.Advance(TimeSpan.FromHours(1));
        // At exactly one hour the spare password has already lapsed.
        Assert.Equal((-4, 0), (Code("login", spare), Code("login", Ann)));
    }

    [Fact]
    public void A_letter_that_cannot_be_written_is_told_and_sets_no_spare_password()
    {
        RestartOnDisk();
        Code("bind", Ann + AnnsMail);
        // A plain file under the outbox's name keeps the folder from being made, which makes the
        // writing fail.
        File.WriteAllText(Path.Combine(Folder, "outbox"), "a file where the letters should go");

        Assert.Equal(-5, Code("recovery", AnnsMail));

        Assert.Contains(Log, line => line.Contains("could not be written"));
        File.Delete(Path.Combine(Folder, "outbox"));
        // The answer is 0 and not the -3 of a repeated request, so the failed letter left nothing
        // behind.
        Assert.Equal(0, Code("recovery", AnnsMail));
    }

    [Fact]
    public void No_password_token_or_signature_is_stored_or_logged()
    {
        RestartOnDisk();
        var peer = LogIn(Save.New);
        Post(ServiceKind.Pay, "notifygoogle", $"productId=111&purchase_token={peer.Account.Token}_1_11_111_0_0_a");
        // A login with a token that is off by one letter is sent for the traces that a refused
        // login leaves in the log.
        GameLogin(peer.Account with { Token = peer.Account.Token + "x" });
        // The server is closed first, so that what it held has gone to its files before they are
        // read.
        Server.Dispose();

        // Latin1 turns each byte into one character, so text inside binary files can be searched
        // without loss.
        var files = Directory.GetFiles(Folder).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file)));
        var everything = string.Concat(files.Concat(Log));

        // The order itself is there, by the digest of its purchase token, so the scan does reach what holds it.
        var order = $"{peer.Account.Token}_1_11_111_0_0_a";
        Assert.Contains(
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(order))),
            everything
        );
        Assert.All(
            [peer.Account.Password, peer.Account.Token, peer.Login.sig],
            secret => Assert.DoesNotContain(secret, everything)
        );
    }

    [Fact]
    public void The_server_s_folder_and_files_are_its_user_s_alone_even_those_of_an_older_server()
    {
        // Windows has no Unix file modes to check, so the test ends there without asserting
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(Folder, "server");
        // A function, so that each call lists the folder afresh, with its subfolders and the
        // folder itself.
        var everything = () => Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder);
        void AssertOwnerOnly()
        {
            // The write-ahead log exists while the database is in use, so finding it shows that
            // the check covers the running database's side files too.
            Assert.Contains(everything(), entry => entry.EndsWith("-wal"));
            foreach (var entry in everything())
                Assert.True(
                    (File.GetUnixFileMode(entry) & (UnixFileMode)0b000_111_111) == 0,
                    $"{entry} is {File.GetUnixFileMode(entry)}"
                );
        }

        Restart(Settings with { DataFolder = folder });
        Code("bind", Ann + AnnsMail);
        Code("recovery", AnnsMail);
        AssertOwnerOnly();

        // An older server made them with the usual modes, but for the letters.
        Server.Dispose();
        // Reading is opened to group and others, as 600 becomes 644; the restart must take that
        // back from files it did not just create.
        foreach (var entry in everything().Where(entry => !entry.EndsWith(".txt")))
            File.SetUnixFileMode(entry, File.GetUnixFileMode(entry) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Restart(Settings with { DataFolder = folder });
        AssertOwnerOnly();
        Assert.Equal(0, Code("login", Ann));
    }

    [Fact]
    public void Maintenance_is_announced_and_lets_in_only_the_accounts_named()
    {
        var (staff, player) = (Server.Saves.Create(Save.New), Server.Saves.Create(Save.New));
        // Fetched anew at each call, so the change below must show without a restart.
        XElement File() => XElement.Parse(Post(ServiceKind.Resources, "/resources/weihu1.xml?t=5"));
        Assert.Equal("0", File().Attribute("on")?.Value);

        Server.Maintenance = new Maintenance("Back <soon>", staff.Name);

        // The angle brackets must be escaped in the file, or parsing it would throw or the text
        // come back different.
        Assert.Equal(("1", "Back <soon>"), (File().Attribute("on")?.Value, File().Attribute("text")?.Value));
        Assert.Equal(staff.Name, File().Element("user")?.Attribute("id")?.Value);
        Assert.Equal((0, -1), (GameLogin(staff), GameLogin(player)));
    }

    /// <summary>
    /// Once told to hold, counts how many password hashes are at work at once, and holds each where it begins until the
    /// test lets them go. A hash beyond the places that the test expects is not held, so that a test of too many fails
    /// rather than waits; and after a while they are all let go, so that a test whose caller the server holds up ends.
    /// </summary>
    sealed class HeldHashes(int places) : IDisposable
    {
        readonly SemaphoreSlim begun = new(0);
        /// <summary>
        /// Open from the start, so that hashes run freely until Hold closes it.
        /// </summary>
        readonly ManualResetEventSlim letGo = new(initialState: true);
        volatile bool counting;
        int atOnce;
        int most;

        public int Most => Volatile.Read(ref most);

        public void Hold()
        {
            // The gate closes before counting starts; the other way round, a hash could be counted
            // and pass through the gate while it was still open.
            letGo.Reset();
            counting = true;
        }

        /// <summary>
        /// Counting goes on after the gate opens, so Most also covers the hashes that were queued
        /// behind it.
        /// </summary>
        public void LetGo() => letGo.Set();

        public void Begin()
        {
            if (!counting)
                return;
            var now = Interlocked.Increment(ref atOnce);
            // Raises the maximum without a lock. With now 2 and seen 1, the exchange succeeds and
            // the loop ends; if another thread has meanwhile written 3, the exchange fails, 3 is
            // read back, and the loop stops because 2 is not greater.
            for (var seen = Most; now > seen; seen = Most)
                if (Interlocked.CompareExchange(ref most, now, seen) == seen)
                    break;
            // Released only after the maximum is recorded, so once Begun returns, Most already
            // includes the hashes it waited for.
            begun.Release();
            if (now <= places && !letGo.Wait(TimeSpan.FromSeconds(20)))
                LetGo();
            Interlocked.Decrement(ref atOnce);
        }

        /// <summary>Waits for so many more hashes to begin.</summary>
        public void Begun(int count)
        {
            for (var hash = 0; hash < count; hash++)
                Assert.True(begun.Wait(TimeSpan.FromSeconds(20)), $"{hash} of {count} hashes began");
        }

        /// <summary>
        /// Opens the gate when a failed assertion ends the test early, so that no hashing thread
        /// stays blocked.
        /// </summary>
        public void Dispose() => LetGo();
    }
}
