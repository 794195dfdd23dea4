using System.Globalization;

namespace Zandrel.Sandbox;

/// <summary>
/// The words of the stand-ins' own screens. Like the services that they stand in for, they follow the device's
/// language rather than the game's text tables: Russian on a Russian-speaking device, English elsewhere. The English
/// is the key, so a caption is also what a test presses it by.
/// </summary>
public static class Wording
{
    static readonly Dictionary<string, string> Russian = new()
    {
        ["SANDBOX STAND-IN"] = "ЗАГЛУШКА ПЕСОЧНИЦЫ",
        // Buttons
        ["Buy"] = "Купить",
        ["Cancel"] = "Отмена",
        ["Fail"] = "Сбой",
        ["Close"] = "Закрыть",
        ["Skip"] = "Пропустить",
        ["Install"] = "Установить",
        ["Send"] = "Отправить",
        ["Send to nobody"] = "Никому",
        ["Refuse"] = "Отказ",
        ["Post"] = "Опубликовать",
        ["Join"] = "Вступить",
        ["Accept"] = "Принять",
        // Services
        ["Any service"] = "Любой сервис",
        ["Store"] = "Магазин",
        ["App store"] = "Магазин приложений",
        ["Game services"] = "Игровые сервисы",
        ["Ad network"] = "Рекламная сеть",
        ["Rewarded ad"] = "Реклама с наградой",
        ["Ad"] = "Реклама",
        ["VK"] = "ВКонтакте",
        ["OK"] = "Одноклассники",
        // The specimen of a sheet, which shows every part of one together
        ["Everything at once"] = "Всё сразу",
        ["A sheet has a text, a picture, a list that scrolls, and a button for each outcome."] =
            "На листе есть текст, картинка, список, который прокручивается, и по кнопке на каждый исход.",
        ["Row {0}"] = "Строка {0}",
        // The store
        ["Purchase"] = "Покупка",
        [
            "This store is pretend and takes no money. Buy gives you the item, Cancel changes your mind, and Fail acts out a declined card."
        ] =
            "Этот магазин понарошку и денег не берёт. «Купить» даст покупку, «Отмена» — если передумали, «Сбой» покажет отказ банка.",
        ["Handful of coins"] = "Горсть монет",
        ["Stack of coins"] = "Стопка монет",
        ["Purse of coins"] = "Кошелёк монет",
        ["Sack of coins"] = "Мешок монет",
        ["Chest of coins"] = "Сундук монет",
        ["Mountain of coins"] = "Гора монет",
        ["Unlimited lives for an hour"] = "Бесконечные жизни на час",
        ["No ads"] = "Без рекламы",
        ["Welcome offer"] = "Набор новичка",
        ["Loyal player offer"] = "Набор для своих",
        ["Store page"] = "Страница приложения",
        ["On a phone this is where the app is installed, updated and rated."] =
            "На телефоне здесь приложение устанавливают, обновляют и оценивают.",
        ["Installed"] = "Установлено",
        ["Not installed"] = "Не установлено",
        // The game services
        ["Leaderboards"] = "Таблицы рекордов",
        ["Achievements"] = "Достижения",
        ["Your best scores."] = "Ваши лучшие результаты.",
        ["Your progress."] = "Ваши успехи.",
        ["The game has reported nothing yet."] = "Игра пока ничего не сообщила.",
        ["Unlocked"] = "Получено",
        ["Best scores on a level"] = "Лучшие очки за уровень",
        ["Daisy Meadow crossed"] = "Ромашковый луг пройден",
        ["Apple Orchard crossed"] = "Яблоневый сад пройден",
        ["Seashell Shore crossed"] = "Ракушечный пляж пройден",
        ["Coral Reef crossed"] = "Коралловый риф пройден",
        ["Whispering Dunes crossed"] = "Шепчущие дюны пройдены",
        ["Forgotten Ruins crossed"] = "Забытые руины пройдены",
        ["Snowy Peaks crossed"] = "Снежные вершины пройдены",
        ["Starry Sky crossed"] = "Звёздное небо пройдено",
        ["Zandrel"] = "Зандрел",
        ["Orvanne Isles"] = "Орванские острова",
        ["A partner's game"] = "Игра партнёра",
        ["Another app"] = "Другое приложение",
        // The ads
        ["Reward earned"] = "Награда получена",
        ["Reward in {0} s"] = "Награда через {0} с",
        ["Ad over"] = "Реклама окончена",
        ["Ad ends in {0} s"] = "Реклама закончится через {0} с",
        ["Whisker Wash"] = "Усы-Мусс",
        ["The foam that cats"] = "Пена, которую",
        ["put up with."] = "терпят даже коты.",
        ["An invented product: no real ad"] = "Выдуманный товар, не настоящая реклама",
        // The social networks
        ["Choose an account"] = "Выберите аккаунт",
        ["The game asks to sign in. It will see your name, friends and wall."] =
            "Игра просит войти. Она увидит ваше имя, друзей и стену.",
        ["Russia"] = "Россия",
        ["Kazakhstan"] = "Казахстан",
        ["Uzbekistan"] = "Узбекистан",
        ["Send a request to {0}"] = "Запрос другу: {0}",
        ["Invite {0}"] = "Приглашение: {0}",
        ["Post on your wall"] = "Запись на стене",
        ["Post on your page"] = "Запись в ленте",
        ["Join the community"] = "Вступить в сообщество",
        ["Community {0}"] = "Сообщество {0}",
        ["Send a notification"] = "Отправить оповещение",
        ["Invite friends"] = "Пригласить друзей",
        ["To: {0}"] = "Кому: {0}",
        ["user {0}"] = "пользователь {0}",
        ["{0} (notifications off)"] = "{0} (оповещения отключены)",
    };

    /// <summary>Whether the device speaks a language that gets the Russian words.</summary>
    public static bool IsRussian => App.Language is "ru" or "uk" or "be";

    /// <summary>
    /// The words in the device's language; a text with no translation, such as a name, stays as it is. A text that
    /// ends in a number, such as "Row 3", is said by its pattern, "Row {0}", when it has no words of its own.
    /// </summary>
    public static string Say(string english)
    {
        if (!IsRussian)
            return english;
        if (Russian.TryGetValue(english, out var russian))
            return russian;
        var space = english.LastIndexOf(' ');
        return
            space > 0
            && int.TryParse(english.AsSpan(space + 1), NumberStyles.None, CultureInfo.InvariantCulture, out _)
            && Russian.TryGetValue(english[..space] + " {0}", out var pattern)
            ? string.Format(CultureInfo.InvariantCulture, pattern, english[(space + 1)..])
            : english;
    }

    /// <summary>A person's name in the spelling that the device's language reads: Cyrillic for Russian, where there is one.</summary>
    public static string NameIn(string latin, string? cyrillic) => IsRussian && cyrillic is not null ? cyrillic : latin;

    /// <summary>A pattern such as "Reward in {0} s" in the device's language, filled in.</summary>
    public static string Say(string pattern, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Say(pattern), values);

    /// <summary>Whether a text has the Russian words that it needs.</summary>
    internal static bool IsKnown(string english) => Russian.ContainsKey(english);
}
