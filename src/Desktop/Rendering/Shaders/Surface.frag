// Every solid thing in the game. Lit in object space, so that no normal needs transforming, and compiled with
// only the features a material uses: on a software renderer one texture fetch costs as much as a hundred
// multiplications, which is also why patterns and reflections are worked out rather than looked up.
in vec3 objectPosition;
in vec3 objectNormal;
in vec3 uvAndCoverage;

uniform vec3 toLight, toEye, halfway, viewUp, viewRight;
uniform vec3 lightColor, ambientColor, skyColor, horizonColor, groundColor;

uniform vec4 _Color, _PatternColor, _Glow, _Emission, _MudColor;
uniform float _PatternScale, _Gloss, _Metal, _Grain, _GrainScale, _Bump;
uniform sampler2D _Masks, _BumpMap, _BaseTexture, _RenderTexture;
uniform sampler3D grainVolume;

out vec4 result;

struct Surface
{
    vec3 color;
    vec3 normal;
    float gloss;
    float metal;
    float glow;
    float openness;
    float glint;
};

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// Sine-like, with a period of 1.
vec3 wave(vec3 x)
{
    vec3 t = fract(x) * 2.0 - 1.0;
    return 4.0 * t * (1.0 - abs(t));
}

// Three smooth fields between -1 and 1 that do not visibly repeat: skewed waves, bent by other waves.
vec3 swirl(vec3 p)
{
    vec3 bend = wave(p.yzx * vec3(0.61, 0.73, 0.53) + p.zxy * vec3(0.37, -0.29, 0.41) + vec3(0.1, 0.4, 0.7));
    return 0.5 * (wave(p + 0.23 * bend + p.yzx * 0.31) + bend.zxy);
}

// How much of the pattern's colour shows at a point inside the material.
float pattern(vec3 p, vec4 grain)
{
#if defined(PATTERN_RINGS)
    vec3 bent = p + 0.16 * swirl(p * vec3(0.4, 0.13, 0.4));
    float ring = fract(length(bent.xz + vec2(4.6, 2.2) + 0.3 * bent.y) * 3.0);
    return ring * ring * (1.0 - smoothstep(0.7, 1.0, ring)) * 1.9;
#elif defined(PATTERN_VEINS)
    vec3 broad = swirl(p * 0.4);
    vec3 fine = swirl(p * 1.7 + broad);
    vec3 veins = abs(wave(dot(p, vec3(0.3, 0.42, 0.2)) * vec3(0.6, -0.9, 0.3) + broad * 0.36 + fine * 0.05));
    vec2 lines = 1.0 - min(veins.xy * vec2(4.0, 3.5), 1.0);
    return saturate(lines.x * lines.x * (0.7 + 0.4 * fine.z) + 0.3 * lines.y * lines.y + 0.16 * (1.0 - veins.x));
#elif defined(PATTERN_CLOUDS)
    vec3 broad = swirl(p * 0.45);
    return smoothstep(-0.5, 0.9, broad.x + 0.45 * swirl(p * 1.1 + broad * 0.6).y);
#elif defined(PATTERN_SPECKLE) || defined(PATTERN_CRYSTALS)
    return smoothstep(0.45, 0.7, grain.w);
#else
    return 0.0;
#endif
}

void addMarkings(inout Surface s, vec2 uv, vec4 grain)
{
    float marked = pattern(objectPosition * _PatternScale, grain) * _PatternColor.a;
    s.color = mix(s.color, _PatternColor.rgb, marked);
#ifdef MASKS
    vec4 accent = textureLod(_Masks, uv, 0.0);
    s.color = mix(s.color, accent.rgb * mix(vec3(1.0), _PatternColor.rgb, 0.3 * marked), accent.a);
    s.metal *= 1.0 - 0.8 * accent.a;
    s.glow = 1.0 - 0.85 * accent.a;
#endif
}

Surface bareSurface(vec2 uv, vec4 grain, bool isBuried)
{
    Surface s = Surface(_Color.rgb, objectNormal, _Gloss, _Metal, 1.0, 1.0, 0.0);
    if (!isBuried)
        addMarkings(s, uv, grain);
#ifdef NORMAL_MAP
    vec4 detail = texture(_BumpMap, uv);
    s.normal += detail.rgb * (255.0 / 127.0) - 128.0 / 127.0;
    s.openness = detail.a;
#endif
#ifdef GRAIN
    s.color *= 1.0 + _Grain * grain.w;
    s.normal += _Bump * grain.xyz;
#endif
#ifdef PATTERN_CRYSTALS
    // Each crystal faces its own way, so they flash in turn as the model goes round.
    s.glint = smoothstep(0.62, 0.85, dot(grain.xyz, halfway));
#endif
    return s;
}

// The paint layer holds premultiplied colour.
void addPaint(inout Surface s, vec2 uv)
{
    vec4 paint = texture(_BaseTexture, uv);
    s.color = s.color * (1.0 - paint.a) + paint.rgb;
    s.gloss = mix(s.gloss, 0.75, paint.a);
    s.metal *= 1.0 - paint.a;
    s.glow *= 1.0 - paint.a;
    s.glint *= 1.0 - paint.a;
}

void addMud(inout Surface s, float mask, vec4 grain)
{
    vec3 clods = swirl(objectPosition * 1.1);
    vec3 lumps = swirl(objectPosition * 3.7 + clods * 0.4);

    // The mask fades out at the edge of a wipe, and the lumps decide where on that slope the crust breaks off. It is
    // only ever read in place: a step aside could land on another part of the unwrapping.
    float depth = mask + (2.4 * lumps.z + 0.7 * grain.w) * mask * (1.0 - mask);
    vec2 slope = vec2(dFdx(depth), dFdy(depth));
    float pixel = 0.7 * length(slope) + 0.01;
    float cover = smoothstep(0.5 - pixel, 0.5 + pixel, depth) * step(0.02, mask);

    // The crust rounds off towards its edge, and beyond that lies a wet smear with the crust's shadow on it.
    vec2 outwards = -slope / (length(slope) + 0.004);
    float bevel = saturate(2.0 - 2.0 * depth);
    float smear = saturate(2.0 * depth) * (0.36 - 0.2 * outwards.y);

    vec3 mud = _MudColor.rgb * (1.0 + 0.14 * clods.x + 0.1 * lumps.z + 0.09 * grain.w) * (1.0 - 0.16 * bevel);
    vec3 relief = 0.24 * clods + 0.34 * lumps + 0.2 * grain.xyz + 0.5 * bevel * (outwards.x * viewRight + outwards.y * viewUp);
    s.color = mix(s.color * mix(vec3(1.0), _MudColor.rgb, smear), mud, cover);
    s.normal = mix(s.normal, objectNormal + relief, cover);
    s.gloss = mix(s.gloss, (0.14 + 0.14 * clods.y) * (1.0 - bevel), cover);
    s.metal *= 1.0 - cover;
    s.glow *= 1.0 - cover;
    s.glint *= 1.0 - cover;
}

// The room that glossy things mirror: a floor, a bright horizon, a ceiling and a tall window on the right.
vec3 surroundings(vec2 mirrored, float blur)
{
    float height = mirrored.y + 0.25;
    vec3 upper = mix(1.25 * horizonColor, skyColor * (0.8 - 0.3 * mirrored.x), saturate(height * 1.1));
    vec3 lower = groundColor * (1.0 - 1.6 * height);
    vec3 room = mix(lower, upper, smoothstep(-1.0, 1.0, height / (0.2 + 2.0 * blur)));
    vec2 pane = abs(mirrored - vec2(0.8, 0.2)) * vec2(7.0, 2.4);
    return room + horizonColor * saturate((1.0 - max(pane.x, pane.y)) / (0.3 + 4.0 * blur));
}

vec3 shade(Surface s)
{
    vec3 n = normalize(s.normal);
    vec3 albedo = s.color * s.color;
    // Never quite edge-on: the last sliver of rim light would be thinner than a pixel, and flicker.
    float facing = clamp(dot(n, toEye), 0.3, 1.0);
    vec2 across = vec2(dot(n, viewRight), dot(n, viewUp));
    float rim = (1.0 - facing) * (1.0 - facing);

    // Light wraps a little past the terminator, as it does under a soft lamp.
    float lit = saturate((dot(n, toLight) + 0.3) / 1.3);
    float direct = lit * lit * (1.6 - 0.6 * lit) * (0.45 + 0.55 * s.openness);
    vec3 bounce = mix(vec3(1.05, 0.93, 0.86), vec3(0.96, 1.0, 1.08), 0.5 + 0.5 * across.y) * (0.66 + 0.5 * facing);
    // Light in the shade has bounced off the toy itself, which keeps the shade colourful instead of grey.
    bounce *= 0.72 + 0.42 * s.color;
    vec3 diffuse = albedo * (lightColor * direct + ambientColor * bounce * s.openness);
    diffuse += _Glow.rgb * _Glow.rgb * (_Glow.a * s.glow * (1.0 - 0.75 * lit) * (0.45 + rim));

    float rough = 1.0 - s.gloss;
    // The camera has no perspective, so a flat roof would flash white all at once. A slight bulge lets the shine sweep over it.
    float offPeak = 1.0 - saturate(dot(normalize(n + 0.16 * objectPosition), halfway));
    float highlight = 1.0 / (1.0 + offPeak * mix(5.0, 70.0, s.gloss * s.gloss));
    highlight *= highlight;
    highlight *= highlight * (0.05 + 2.6 * s.gloss * s.gloss * s.gloss);
    vec3 shine = lightColor * (highlight + s.glint * lit) * s.openness;
    vec3 room = surroundings(2.0 * facing * across, rough * rough) * s.openness;

    vec3 plain = diffuse + shine + room * (s.gloss * (0.04 + 0.5 * rim * rim + 0.08 * rim));
    vec3 metal = 0.3 * diffuse + albedo * (0.8 * room + 1.5 * shine) + 0.35 * shine + 0.25 * rim * rim * room;
    vec3 light = mix(plain, metal, s.metal) + _Emission.rgb * _Emission.rgb;

    // Bright light rolls off instead of clipping, so white glaze keeps its shape and its highlights.
    vec3 over = max(light - 0.72, 0.0);
    return sqrt(light - over + over / (1.0 + 2.9 * over));
}

void main()
{
    vec2 uv = uvAndCoverage.xy;
#if defined(GRAIN) || defined(MUD)
    vec4 grain = texture(grainVolume, objectPosition * _GrainScale) * 2.0 - 1.0;
#else
    vec4 grain = vec4(0.0);
#endif
#ifdef MUD
    float mud = texture(_RenderTexture, uv).a;
#else
    float mud = 0.0;
#endif
    Surface s = bareSurface(uv, grain, mud > 0.999);
#ifdef PAINT
    addPaint(s, uv);
#endif
#ifdef MUD
    addMud(s, mud, grain);
#endif
    result = vec4(min(shade(s), 1.0), 1.0) * (_Color.a * uvAndCoverage.z);
}
