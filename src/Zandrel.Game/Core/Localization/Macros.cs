/*
 * Names the placeholders and sorts them into two kinds for LocaleManager. Its Fill asks IsSex
 * first, and a match picks a bracketed form and drops the macro. Other names must pass
 * IsReplaceable before their value goes in.
 */
namespace Zandrel.Game;

/// <summary>The placeholders that a text may hold.</summary>
public static class Macros
{
    /// <summary>
    /// LocaleManager searches for the ending "sex}" to find where the bracketed forms start, so the
    /// sex macros must keep it.
    /// </summary>
    public const string USER_SEX_SEX = "{user.sex:sex}";
    public const string FRIEND_SEX_SEX = "{friend.sex:sex}";
    public const string USER_NAME = "{user.name}";
    public const string FRIEND_NAME = "{friend.name}";
    public const string USER_FULLNAME = "{user.fullname}";
    public const string FRIEND_FULLNAME = "{friend.fullname}";
    public const string USER_LEVEL = "{user.level}";
    public const string LEVEL_TITLE = "{level.title}";
    public const string USER_LEVEL_NUM = "{user.level.num}";
    public const string LEVEL_NUM = "{level.num}";
    public const string FRIEND_LEVEL = "{friend.level}";
    public const string FRIEND_LEVEL_NUM = "{friend.level.num}";
    public const string USER_SCORE = "{user.score}";
    public const string FRIEND_SCORE = "{friend.score}";
    public const string ZONE_TITLE = "{zone.title}";

    /// <summary>Whether the macro chooses a gender form instead of standing for its value.</summary>
    public static bool IsSex(string? name) => name is USER_SEX_SEX or FRIEND_SEX_SEX;

    /// <summary>
    /// A new value macro must be listed here too, or Fill ignores its pair and the placeholder
    /// stays in the text.
    /// </summary>
    public static bool IsReplaceable(string? name) =>
        name
            is USER_NAME
                or FRIEND_NAME
                or USER_FULLNAME
                or FRIEND_FULLNAME
                or USER_LEVEL
                or LEVEL_TITLE
                or USER_LEVEL_NUM
                or LEVEL_NUM
                or FRIEND_LEVEL
                or FRIEND_LEVEL_NUM
                or USER_SCORE
                or FRIEND_SCORE
                or ZONE_TITLE;
}
