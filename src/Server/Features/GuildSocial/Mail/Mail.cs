namespace Sixfold.Server;

/// <summary>Letters from the server. Claiming one hands out its attachments and throws it away.</summary>
public static class Mail
{
    static readonly s_t_reward[] WelcomeGift =
    [
        s_t_reward.resource(resource_kind.jewel, 200),
        s_t_reward.resource(resource_kind.gold, 10_000),
        s_t_reward.item(item_id.stamina_potion, 2),
    ];

    /// <summary>Leaves a letter for a player, online or not. The hall's next check raises the badge.</summary>
    public static void Send(Resident to, string title, string text, params IEnumerable<s_t_reward> attachments)
    {
        var letter = new post_t
        {
            guid = to.Realm.NewId(),
            receiver_guid = to.Guid,
            sender_date = to.Now,
            sender_name = to.Data.get_t_language("mail_system_sender"),
            title = title,
            text = text,
        };
        letter.attach(attachments);
        to.State<Mailbox>().Letters.Add(letter);
    }

    [Serves(CMSG_POST_LOOK)]
    static smsg_post_look Look(Caller caller)
    {
        var reply = new smsg_post_look();
        reply.posts.AddRange(caller.State<Mailbox>().Letters);
        return reply;
    }

    [Serves(CMSG_POST_GET)]
    static smsg_post_get Claim(Caller caller, cmsg_post_get request)
    {
        var letters = caller.State<Mailbox>().Letters;
        var letter = caller.Found(letters.Find(letter => letter.guid == request.post_guid), ERROR_ITEM_NULL);
        letters.Remove(letter);
        return caller.Grant<smsg_post_get>(letter.attachments());
    }

    // At the first login, not at creation, so that bots get none.
    [On(Moment.Login)]
    static void Welcome(Caller caller)
    {
        var mailbox = caller.State<Mailbox>();
        if (mailbox.WasWelcomed)
            return;
        mailbox.WasWelcomed = true;
        var texts = caller.Data;
        Send(caller, texts.get_t_language("mail_welcome_title"), texts.get_t_language("mail_welcome"), WelcomeGift);
    }

    [On(Moment.Check)]
    static void CountLetters(Caller caller, smsg_player_check reply) =>
        reply.post = caller.State<Mailbox>().Letters.Count;

    [Document("Mailbox")]
    sealed class Mailbox
    {
        public bool WasWelcomed { get; set; }
        public List<post_t> Letters { get; set; } = [];
    }
}
