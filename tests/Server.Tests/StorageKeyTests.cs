/*
 * Checks that the [Document] key, and not the class name, decides where a document is stored: two
 * classes both called History are written, the server restarts on the same folder, and each must
 * read back its own count.
 */
namespace Sixfold.Server.Tests;

public class StorageKeyTests : ServerTest
{
    [Fact]
    public void Two_features_documents_of_one_class_name_keep_rows_of_their_own_and_one_without_a_key_is_refused()
    {
        Server.Saves.Edit(realm => (realm.State<Arena.History>().Count, realm.State<Mail.History>().Count) = (1, 2));
        RestartOnDisk();
        // This server keeps its database in Folder and the next one opens it again, so 3 and 4
        // have to come back from there; equal counts would hide two rows merged into one.
        Server.Saves.Edit(realm => (realm.State<Arena.History>().Count, realm.State<Mail.History>().Count) = (3, 4));
        RestartOnDisk();

        Server.Saves.Edit(realm =>
        {
            Assert.Equal((3, 4), (realm.State<Arena.History>().Count, realm.State<Mail.History>().Count));
            var unkeyed = Assert.Throws<InvalidOperationException>(() => realm.State<Unkeyed>());
            Assert.Contains("Unkeyed needs a [Document] key", unkeyed.Message);
        });
    }

    static class Arena
    {
        [Document("ArenaHistory")]
        public sealed class History
        {
            public int Count { get; set; }
        }
    }

    static class Mail
    {
        [Document("MailHistory")]
        public sealed class History
        {
            public int Count { get; set; }
        }
    }

    sealed class Unkeyed;
}
