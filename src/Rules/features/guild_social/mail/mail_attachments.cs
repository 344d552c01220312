/*
 * Turns a letter's lists into rewards and back; each reward attached adds one entry to every list,
 * so their lengths must stay equal.
 */
namespace Sixfold.Rules;

/// <summary>A letter carries its attachments as four parallel lists.</summary>
public static class mail_attachments
{
    extension(post_t letter)
    {
        public List<s_t_reward> attachments() =>
            reward_list.read(letter.type, letter.value1, letter.value2, letter.value3);

        public void attach(IEnumerable<s_t_reward> rewards)
        {
            // Appends after what the letter already holds, so a second call adds rewards rather
            // than replacing them.
            foreach (var reward in rewards)
            {
                letter.type.Add(reward.type);
                letter.value1.Add(reward.value1);
                letter.value2.Add(reward.value2);
                letter.value3.Add(reward.value3);
            }
        }
    }
}
