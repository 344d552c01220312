using System.Security.Cryptography;

namespace Sixfold.Server;

/// <summary>
/// The accounts table. It holds no password or token, only their hashes. Passwords come hashed already, since the hash
/// takes long enough to be kept out of the server's lock.
/// </summary>
sealed class AccountStore(Database database, int passwordIterations)
{
    const int TokenSize = 16;

    public Account? Named(string name) => Find("name", name);

    public Account? WithMail(string mail) => Find("mail", mail);

    public Account? WithToken(string token) => Find("token_hash", Secrets.Digest(token));

    public long Count() => (long)database.Value("SELECT COUNT(*) FROM accounts")!;

    public Account Add(string name, string passwordHash)
    {
        database.Execute("INSERT INTO accounts (name, password_hash) VALUES ($1, $2)", name, passwordHash);
        var account = Named(name)!;
        Update(account, "token_hash = $2", Secrets.Digest(TokenOf(account)));
        return account;
    }

    /// <summary>An account keeps one token for life. It is worked out when needed instead of being stored.</summary>
    public string TokenOf(Account account) =>
        Convert.ToHexString(HMACSHA256.HashData(TokenKey(), BitConverter.GetBytes(account.Id)), 0, TokenSize);

    public void Bind(Account account, string name, string mail) => Update(account, "name = $2, mail = $3", name, mail);

    public void SetPassword(Account account, string passwordHash) =>
        Update(account, "password_hash = $2, spare_password_hash = NULL", passwordHash);

    public void SetSparePassword(Account account, string passwordHash, DateTimeOffset now) =>
        Update(account, "spare_password_hash = $2, spare_password_sent = $3", passwordHash, now.ToUnixTimeSeconds());

    /// <summary>Needs no database, and so no lock.</summary>
    public string Hash(string password) => Secrets.HashPassword(password, passwordIterations);

    byte[] TokenKey()
    {
        database.Execute("INSERT OR IGNORE INTO secrets VALUES ('token', $1)", RandomNumberGenerator.GetBytes(32));
        return (byte[])database.Value("SELECT value FROM secrets WHERE name = 'token'")!;
    }

    void Update(Account account, string assignments, params object[] values) =>
        database.Execute($"UPDATE accounts SET {assignments} WHERE id = $1", [account.Id, .. values]);

    Account? Find(string column, string value) =>
        database
            .Query(
                $"SELECT id, name, mail, password_hash, spare_password_hash, spare_password_sent FROM accounts WHERE {column} = $1",
                row => new Account(
                    row.GetInt64(0),
                    row.GetString(1),
                    row[2] as string,
                    row.GetString(3),
                    row[4] as string,
                    DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(5))
                ),
                value
            )
            .FirstOrDefault();
}
