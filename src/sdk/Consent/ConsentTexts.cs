/*
 * Holds the translated consent texts in code, as one array per language, and marks the policy's
 * name in them with Link. BrimlockConsentSimpleLocalizer looks up the device's language and takes
 * the element at the number of its MessageCode, so a text is found by its position alone. A
 * language without an array, or an array too short for the code, yields nothing, and the label
 * keeps the text of its template. That is why English has no array here: changing the English
 * wording means changing the template.
 */
namespace Brimlock.Consent;

/// <summary>The consent texts, one per <see cref="MessageCode"/>. They are needed before the game's own tables load.</summary>
internal static class ConsentTexts
{
    /// <summary>
    /// Each array has ten texts in the same order: title, request, policy hint, allow, deny, press
    /// to deny, policy title, policy request, accept, and the notice that the page did not open.
    /// Position 3 is thus "Erlauben" in German and "Tillad" in Danish. Inserting or removing a text
    /// shifts all that follow, so MessageCode and every language must change together. The last
    /// text ends in a colon because the address comes after it. A language entered twice raises no
    /// error; the later array replaces the earlier. The arrays are shared with the readers and must
    /// not be written to.
    /// </summary>
    public static IReadOnlyDictionary<DeviceLanguage, string[]> ByLanguage { get; } = new Dictionary<DeviceLanguage, string[]>
    {
        [DeviceLanguage.Russian] =
        [
            "Использование данных",
            "Если Вы согласны получать персонализированную рекламу, то разрешите нашим партнерам получать данные о вашем устройстве.",
            $"Ознакомьтесь с {Link("политикой конфиденциальности")}, чтобы узнать о том, какие данные мы собираем.",
            "Разрешить", "Запретить", "Нажмите, чтобы запретить", "Политика конфиденциальности",
            $"Пожалуйста, прочитайте и примите нашу {Link("политику конфиденциальности")}.",
            "Принять",
            "Не удалось открыть страницу. Её адрес:",
        ],
        [DeviceLanguage.French] =
        [
            "Utilisation des données",
            "Si vous acceptez les publicités personnalisées, autorisez nos partenaires à recevoir des données sur votre appareil.",
            $"Consultez la {Link("politique de confidentialité")} pour savoir quelles données nous collectons.",
            "Autoriser", "Refuser", "Appuyez pour refuser", "Politique de confidentialité",
            $"Veuillez lire et accepter notre {Link("politique de confidentialité")}.",
            "Accepter",
            "Impossible d’ouvrir la page. Son adresse\u00A0:",
        ],
        [DeviceLanguage.Polish] =
        [
            "Wykorzystanie danych",
            "Jeśli zgadzasz się na spersonalizowane reklamy, zezwól naszym partnerom na otrzymywanie danych o Twoim urządzeniu.",
            $"Zapoznaj się z {Link("polityką prywatności")}, aby dowiedzieć się, jakie dane zbieramy.",
            "Zezwól", "Odmów", "Dotknij, aby odmówić", "Polityka prywatności",
            $"Przeczytaj i zaakceptuj naszą {Link("politykę prywatności")}.",
            "Akceptuję",
            "Nie udało się otworzyć strony. Jej adres:",
        ],
        [DeviceLanguage.German] =
        [
            "Datennutzung",
            "Wenn Sie personalisierte Werbung sehen möchten, erlauben Sie unseren Partnern, Daten über Ihr Gerät zu erhalten.",
            $"In der {Link("Datenschutzerklärung")} erfahren Sie, welche Daten wir erheben.",
            "Erlauben", "Ablehnen", "Zum Ablehnen tippen", "Datenschutzerklärung",
            $"Bitte lesen und akzeptieren Sie unsere {Link("Datenschutzerklärung")}.",
            "Akzeptieren",
            "Die Seite konnte nicht geöffnet werden. Ihre Adresse:",
        ],
        [DeviceLanguage.Spanish] =
        [
            "Uso de datos",
            "Si aceptas ver anuncios personalizados, permite que nuestros socios reciban datos sobre tu dispositivo.",
            $"Consulta la {Link("política de privacidad")} para saber qué datos recopilamos.",
            "Permitir", "Rechazar", "Toca para rechazar", "Política de privacidad",
            $"Lee y acepta nuestra {Link("política de privacidad")}.",
            "Aceptar",
            "No se pudo abrir la página. Su dirección es:",
        ],
        [DeviceLanguage.Italian] =
        [
            "Uso dei dati",
            "Se accetti di vedere annunci personalizzati, consenti ai nostri partner di ricevere dati sul tuo dispositivo.",
            $"Consulta l’{Link("informativa sulla privacy")} per sapere quali dati raccogliamo.",
            "Consenti", "Rifiuta", "Tocca per rifiutare", "Informativa sulla privacy",
            $"Leggi e accetta la nostra {Link("informativa sulla privacy")}.",
            "Accetta",
            "Impossibile aprire la pagina. Il suo indirizzo è:",
        ],
        [DeviceLanguage.Portuguese] =
        [
            "Utilização de dados",
            "Se aceita ver anúncios personalizados, permita que os nossos parceiros recebam dados sobre o seu dispositivo.",
            $"Consulte a {Link("política de privacidade")} para saber que dados recolhemos.",
            "Permitir", "Recusar", "Toque para recusar", "Política de privacidade",
            $"Leia e aceite a nossa {Link("política de privacidade")}.",
            "Aceitar",
            "Não foi possível abrir a página. O endereço é:",
        ],
        [DeviceLanguage.Romanian] =
        [
            "Utilizarea datelor",
            "Dacă acceptați reclame personalizate, permiteți partenerilor noștri să primească date despre dispozitivul dvs.",
            $"Consultați {Link("politica de confidențialitate")} pentru a afla ce date colectăm.",
            "Permite", "Refuză", "Atingeți pentru a refuza", "Politica de confidențialitate",
            $"Vă rugăm să citiți și să acceptați {Link("politica de confidențialitate")}.",
            "Acceptă",
            "Pagina nu a putut fi deschisă. Adresa ei este:",
        ],
        [DeviceLanguage.Hungarian] =
        [
            "Adatfelhasználás",
            "Ha személyre szabott hirdetéseket szeretne látni, engedélyezze, hogy partnereink adatokat kapjanak az eszközéről.",
            $"Az {Link("adatvédelmi szabályzatból")} megtudhatja, milyen adatokat gyűjtünk.",
            "Engedélyezés", "Elutasítás", "Koppintson az elutasításhoz", "Adatvédelmi szabályzat",
            $"Kérjük, olvassa el és fogadja el {Link("adatvédelmi szabályzatunkat")}.",
            "Elfogadás",
            "Az oldalt nem sikerült megnyitni. A címe:",
        ],
        [DeviceLanguage.Czech] =
        [
            "Využití údajů",
            "Pokud souhlasíte s personalizovanými reklamami, povolte našim partnerům získávat údaje o vašem zařízení.",
            $"V {Link("zásadách ochrany soukromí")} se dozvíte, jaké údaje shromažďujeme.",
            "Povolit", "Odmítnout", "Klepnutím odmítnete", "Zásady ochrany soukromí",
            $"Přečtěte si prosím a přijměte naše {Link("zásady ochrany soukromí")}.",
            "Přijmout",
            "Stránku se nepodařilo otevřít. Její adresa:",
        ],
        [DeviceLanguage.Dutch] =
        [
            "Gegevensgebruik",
            "Als je gepersonaliseerde advertenties wilt zien, sta onze partners dan toe gegevens over je apparaat te ontvangen.",
            $"Lees in het {Link("privacybeleid")} welke gegevens we verzamelen.",
            "Toestaan", "Weigeren", "Tik om te weigeren", "Privacybeleid",
            $"Lees en accepteer ons {Link("privacybeleid")}.",
            "Accepteren",
            "De pagina kon niet worden geopend. Het adres is:",
        ],
        [DeviceLanguage.Danish] =
        [
            "Brug af data",
            "Hvis du vil se personligt tilpassede annoncer, skal du tillade vores partnere at modtage data om din enhed.",
            $"Læs {Link("privatlivspolitikken")} for at se, hvilke data vi indsamler.",
            "Tillad", "Afvis", "Tryk for at afvise", "Privatlivspolitik",
            $"Læs og accepter venligst vores {Link("privatlivspolitik")}.",
            "Accepter",
            "Siden kunne ikke åbnes. Adressen er:",
        ],
        [DeviceLanguage.Swedish] =
        [
            "Dataanvändning",
            "Om du vill se personligt anpassade annonser, tillåt våra partner att ta emot data om din enhet.",
            $"Läs {Link("integritetspolicyn")} för att se vilka data vi samlar in.",
            "Tillåt", "Neka", "Tryck för att neka", "Integritetspolicy",
            $"Läs och godkänn vår {Link("integritetspolicy")}.",
            "Godkänn",
            "Sidan kunde inte öppnas. Adressen är:",
        ],
    };

    /// <summary>
    /// Wraps the words in a rich-text colour tag, so the label must have rich text enabled, or the
    /// tag would be shown as plain characters. It only colours: no address is attached, and opening
    /// the policy is the work of BrimlockConsentDialog.OpenPolicy. The words go in unchanged, so
    /// the caller passes them in the form the sentence needs; Polish, for instance, uses "polityką
    /// prywatności" in the hint and "politykę prywatności" in the request. Punctuation stays
    /// outside the call and keeps the label's own colour.
    /// </summary>
    private static string Link(string words) => $"<color=#3284FF>{words}</color>";
}
